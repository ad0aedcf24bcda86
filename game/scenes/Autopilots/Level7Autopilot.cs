namespace Roadside.Game;

/// Plays level 7 with the eight flight keys only, as a pilot watching the helicopter does: it
/// flies to the column of light over the restaurant, holding a height in its lower half. Once the
/// helicopter is in the column it is taken over, and the pilot lets go.
public sealed class Level7Autopilot : Autopilot
{
    /// The height to hold: in the lower half of the column, where the body is well inside it.
    const float CruiseHeightInColumn = -1.5f;

    readonly HelicopterFlyer flyer;

    public Level7Autopilot() => flyer = new HelicopterFlyer(Player);

    protected override void Think()
    {
        var heli = SceneObject.FindObjectOfType<HelicopterController>()?.Transform;
        var column = SceneObject.Find("Roof Start Volume");
        if (heli == null || column == null || !Showing("HeliControls") || GameManager.instance is not { IsCompleted: false })
        {
            flyer.LetGo();
            return;
        }
        flyer.Fly(heli, column.Transform.Position + new Vector3(0f, CruiseHeightInColumn, 0f));
    }

    static bool Showing(string name) => SceneObject.Find(name) != null;
}
