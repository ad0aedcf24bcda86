namespace Roadside.Game;

/// Shows where the hook hangs over: a thin line from under the hook straight down to the first
/// solid surface below (the ground, a truck's bed, a wall), and a shadow spot where it meets it,
/// so that the operator sees at a glance what the hook is over and how high it is.
public sealed class DropLine : Component
{
    /// Longest drop looked for, metres.
    const float Reach = 60f;

    public Transform hook = null!;
    /// How far under the hook's origin the line starts (below the hook itself), metres.
    public float start = 1.2f;
    /// A unit-tall upright shape, stretched from under the hook to the surface.
    public Transform line = null!;
    /// Lies on the surface under the hook.
    public Transform spot = null!;

    protected override void onLateFrame()
    {
        var top = hook.Position - new Vector3(0f, start, 0f);
        bool found = Physics.Raycast(top, -Vector3.UnitY, out var hit, Reach);
        line.Object.SetActive(found);
        spot.Object.SetActive(found);
        if (!found) return;
        line.Position = (top + hit.Point) / 2f;
        line.LocalScale = line.LocalScale with { Y = hit.Distance };
        spot.Position = hit.Point + hit.Normal * 0.03f;
        spot.Rotation = Angles.LookRotation(Vector3.Cross(Vector3.UnitX, hit.Normal), hit.Normal);
    }
}
