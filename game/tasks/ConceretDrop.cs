namespace Roadside.Game;

/// Hides what it holds at start and notes in the log where sand particles hit it.
public sealed class ConceretDrop : Component
{
    public string otherTag = "Sand";
    public Transform objectInHand = null!;
    public Vector3 zero = Vector3.Zero;

    protected override void onBegin() => objectInHand.TweenScale(zero, 0.1f);

    protected override void onParticleContact(SceneObject other)
    {
        if (!other.CompareTag(otherTag)) return;
        var p = Transform.Position;
        Log.Info($"particl hit at : ({p.X:F1}, {p.Y:F1}, {p.Z:F1})");
    }
}
