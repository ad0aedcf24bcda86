namespace Roadside.Game;

/// A load on a rope from a hook: it hangs plumb the rope's length below the hook, turned with the
/// hook's heading, and where something solid is nearer below (the pad before take-off, a roof) it
/// rests on it with the rope slack. The rope is drawn from the hook to the load's lifting ring.
/// The load's origin is its underside; the hook's own body should be on the ignore-raycast layer.
public sealed class SlingLoad : Component
{
    public Transform hook = null!;
    /// A thin box of unit height, stretched up from the ring to the hook.
    public Transform rope = null!;
    public float ropeLength = 3f;
    /// The lifting ring over the load's underside, where the rope ends.
    public float ringHeight = 1f;

    protected override void onLateFrame()
    {
        var top = hook.Position;
        float hang = ropeLength + ringHeight;
        float bottom = top.Y - hang;
        if (Physics.Raycast(top, -Vector3.UnitY, out var hit, hang)) bottom = hit.Point.Y;
        Transform.Position = new Vector3(top.X, bottom, top.Z);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, hook.EulerAngles.Y * Angles.Deg2Rad);

        var ring = Transform.Position + new Vector3(0f, ringHeight, 0f);
        float length = MathF.Max(0.01f, top.Y - ring.Y);
        rope.Position = (top + ring) / 2f;
        rope.Rotation = Quaternion.Identity;
        rope.LocalScale = rope.LocalScale with { Y = length };
    }
}
