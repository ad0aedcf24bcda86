namespace Roadside.Game;

/// Plays level 10 with a finger on the walking stick: walks the waiter to the spit, and once the
/// pig is in his arms, to the couple's table; lets go when the walking controls are gone.
public sealed class Level10Autopilot : Autopilot
{
    readonly Walk walk = new();

    protected override void Think()
    {
        var waiter = SceneObject.FindWithTag("Player")?.GetComponent<WalkingCharacter>();
        var stick = SceneObject.FindObjectOfType<WalkingStick>()?.Object;
        var goal = Goal();
        bool walking = waiter != null && goal != null && waiter.controls.ActiveInHierarchy;
        Walk.OnStick(Player, stick, walking ? walk.Toward(waiter!, goal!.Value, 0.2f) : (0f, 0f));
    }

    /// The serving place once it shows (the pig is in his arms), else the spit.
    static Vector3? Goal() =>
        SceneObject.FindObjectOfType<Level9Anim>()?.Transform.Position ?? SceneObject.FindObjectOfType<PigPicker>()?.Transform.Position;
}
