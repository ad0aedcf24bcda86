namespace Roadside.Game;

/// Plays level 1: drives the roller from pile to pile, always to the nearest one still standing,
/// until the level is complete.
public sealed class Level1Autopilot : Autopilot
{
    protected override void Think()
    {
        var roller = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (roller == null || GameManager.instance is not { IsCompleted: false })
        {
            Drive.Release(Player);
            return;
        }
        var pile = NearestPile(roller.Transform.Position);
        if (pile == null)
        {
            Drive.Release(Player);
            return;
        }
        Drive.Go(Player);
        // Aim through the pile, not at its edge, so that the drum rolls right over it.
        Drive.Toward(Player, roller, pile.Transform.Position, radius: 0.5f);
    }

    static SceneObject? NearestPile(Vector3 from) => SceneObject.FindNearestWithTag("Pile", from);
}
