namespace Roadside.Game;

/// A hydraulic ram between two mounting points on parts that turn against each other: the barrel
/// hangs from one mount, the rod from the other, both along the line between the mounts, so the ram
/// lengthens and shortens as the joint moves. Barrel and rod are drawn along their own z axis with
/// unit length, their lengths set by their z scale.
public sealed class HydraulicRam : Component
{
    public Transform barrelMount = null!;
    public Transform rodMount = null!;
    public Transform barrel = null!;
    public Transform rod = null!;
    /// How far the barrel reaches from its mount; the rod fills the rest of the way.
    public float barrelLength = 1.2f;

    protected override void onLateFrame() => Follow();

    protected override void onBegin() => Follow();

    void Follow()
    {
        var from = barrelMount.Position;
        var to = rodMount.Position;
        var along = to - from;
        float length = along.Length();
        if (length < 1e-4f) return;
        var direction = along / length;
        var turn = Angles.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        float barrelReach = MathF.Min(barrelLength, length);
        Place(barrel, from + direction * (barrelReach / 2f), turn, barrelReach);
        float rodReach = MathF.Max(length - barrelReach * 0.85f, 0.05f);
        Place(rod, to - direction * (rodReach / 2f), turn, rodReach);
    }

    static void Place(Transform part, Vector3 center, Quaternion turn, float length)
    {
        part.Position = center;
        part.Rotation = turn;
        part.LocalScale = part.LocalScale with { Z = length };
    }
}
