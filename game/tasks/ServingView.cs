namespace Roadside.Game;

/// When the waiter has arrived to serve (his walking controls are taken away), the view leaves his
/// back and swings round to look down on the table from the side, so that the player sees the
/// dish set down before the guests.
public sealed class ServingView : Component
{
    /// The waiter's walking controls; their going away is the arrival (a pause only hides the panel
    /// they sit on).
    public SceneObject controls = null!;
    public CameraRig rig = null!;
    /// The level's own framing behind the waiter; it is switched off.
    public Component framing = null!;
    /// What the view looks at: the table.
    public Transform table = null!;
    /// Degrees the view swings round from behind the waiter, and looks down.
    public float swing = 60f;
    public float pitch = 30f;
    public float distance = 4.5f;
    public float seconds = 1.5f;

    bool swung;

    protected override void onFrame()
    {
        if (swung || controls.ActiveSelf) return;
        swung = true;
        framing.Enabled = false;
        rig.Anchor = table;
        rig.AnchorOffset = new Vector3(0f, 0.8f, 0f);
        var from = rig.Transform.EulerAngles;
        rig.Transform.TweenRotation(new Vector3(pitch, from.Y + swing, 0f), seconds).SetEase(Ease.InOutSine);
        Tweens.Float(rig, Object, () => rig.Distance, d => rig.Distance = d, distance, seconds).SetEase(Ease.InOutSine);
        Tweens.Float(rig, Object, () => rig.Height, h => rig.Height = h, 0f, seconds).SetEase(Ease.InOutSine);
    }
}
