namespace Roadside.Game;

/// Plays level 9 on the keys: walks the waiter round the tables to the marked place beside the
/// customer, and lets go once the walking controls are gone (the cake is being served).
public sealed class Level9Autopilot : Autopilot
{
    readonly Walk walk = new();

    protected override void Think()
    {
        var waiter = SceneObject.FindWithTag("Player")?.GetComponent<WalkingCharacter>();
        var spot = SceneObject.FindObjectOfType<Level9Anim>();
        bool serving = waiter != null && spot != null && waiter.controls.ActiveInHierarchy;
        Walk.OnKeys(Player, serving ? walk.Toward(waiter!, spot!.Transform.Position, 0.2f) : (0f, 0f));
    }
}
