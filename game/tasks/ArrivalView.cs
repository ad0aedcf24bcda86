namespace Roadside.Game;

/// When the player has brought the mover where the level goes on by itself (the waiter to the
/// table, the fishing truck into its bay), the view leaves the mover's back and swings round to
/// look down on what happens there, so that the player sees the dish set down before the guests or
/// the fish go into the aquarium; the controls, which have nothing more to do, stay away.
public sealed class ArrivalView : Component
{
    /// The player's controls. A walker arrives when his are taken away (a pause only hides the
    /// panel they sit on).
    public SceneObject controls = null!;
    /// A vehicle arrives when its player control is taken away within a few metres of the bay it is
    /// driven to (a lift on the way takes the control for a while too); its controls are put away
    /// then.
    public VehicleController? vehicle;
    public Transform? bay;
    public float bayReach = 4f;
    public CameraRig rig = null!;
    /// The level's own framing behind the mover; it is switched off.
    public Component framing = null!;
    /// What the view looks at (the table, the aquarium), and how far above it.
    public Transform target = null!;
    public float lookHeight = 0.8f;
    /// Degrees the view swings round from behind the mover, and looks down.
    public float swing = 60f;
    /// The heading the view ends at, where the place has one good side to be seen from whatever
    /// way the mover came (a table with guests round it): it then does not swing from the mover.
    public float? heading;
    public float pitch = 30f;
    public float distance = 4.5f;
    public float seconds = 1.5f;

    bool driven;
    bool swung;

    protected override void onFrame()
    {
        if (!swung && !Arrived()) return;
        // A resume from the pause shows the car controls again; they stay away.
        if (controls.ActiveSelf) controls.SetActive(false);
        if (swung) return;
        swung = true;
        framing.Enabled = false;
        rig.Anchor = target;
        rig.AnchorOffset = new Vector3(0f, lookHeight, 0f);
        var from = rig.Transform.EulerAngles;
        rig.Transform.TweenRotation(new Vector3(pitch, heading ?? from.Y + swing, 0f), seconds).SetEase(Ease.InOutSine);
        Tweens.Float(rig, Object, () => rig.Distance, d => rig.Distance = d, distance, seconds).SetEase(Ease.InOutSine);
        Tweens.Float(rig, Object, () => rig.Height, h => rig.Height = h, 0f, seconds).SetEase(Ease.InOutSine);
    }

    bool Arrived()
    {
        if (vehicle == null) return !controls.ActiveSelf;
        // Only once the player has had the vehicle: before the level hands it over it is not driven yet.
        if (vehicle.PlayerControl) driven = true;
        return driven && !vehicle.PlayerControl && bay != null && Vector3.Distance(vehicle.Transform.Position, bay.Position) < bayReach;
    }
}
