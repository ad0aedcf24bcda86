namespace Roadside.Game;

/// Works a tower crane's keys as a player at the controls does: G and J slew the jib to the
/// bearing of a point, Y and H run the trolley to its distance, L and O haul the rope in or pay it
/// out until the hook hangs at a height. The hook keeps to a travel height while it is away from
/// the point and comes down only over it. Every level with a tower crane uses it.
public sealed class CraneOperator(ScriptedInput player)
{
    const float BearingTolerance = 0.25f;
    const float ReachTolerance = 0.06f;
    const float HeightTolerance = 0.04f;
    /// How close over the point the hook must be before it comes down.
    const float OverRadius = 1.2f;

    static readonly Key[] Keys = [Key.G, Key.J, Key.Y, Key.H, Key.L, Key.O];

    /// The crane the operator sits in, found in the scene by its parts' names.
    sealed record Crane(Transform Root, Transform Jib, Transform Trolley, Transform Hook);

    Crane? crane;

    /// Sets this frame's keys to bring the hook over the point at the given height; true once the
    /// hook hangs there.
    public bool Bring(Vector3 over, float hookHeight, float travelHeight)
    {
        var c = crane ??= FindCrane();
        if (c == null) return false;
        var local = c.Root.InverseTransformPoint(over);
        float bearing = MathF.Atan2(local.X, local.Z) * Angles.Rad2Deg;
        float reach = MathF.Sqrt(local.X * local.X + local.Z * local.Z);

        // The way that keeps to the signed bearings, never through the one straight behind the
        // crane: the slewing limits lie there.
        float turn = bearing - Angles.Signed(c.Jib.LocalEulerAngles.Y);
        Hold(Key.J, turn > BearingTolerance);
        Hold(Key.G, turn < -BearingTolerance);

        float run = reach - c.Trolley.LocalPosition.Z;
        Hold(Key.H, run > ReachTolerance);
        Hold(Key.Y, run < -ReachTolerance);

        var hook = c.Hook.Position;
        float away = Vector2.Distance(new Vector2(hook.X, hook.Z), new Vector2(over.X, over.Z));
        float height = away > OverRadius ? MathF.Max(hookHeight, travelHeight) : hookHeight;
        float drop = hook.Y - height;
        Hold(Key.O, drop > HeightTolerance);
        Hold(Key.L, drop < -HeightTolerance);

        return away <= OverRadius && MathF.Abs(drop) <= HeightTolerance;
    }

    /// Hands off the controls.
    public void Release()
    {
        foreach (var key in Keys) player.Release(key);
    }

    void Hold(Key key, bool held)
    {
        if (held) player.Hold(key);
        else player.Release(key);
    }

    static Crane? FindCrane()
    {
        var root = SceneObject.Find("Tower Crane")?.Transform;
        // Its own hook: other cranes' hooks are tagged "Hook" too.
        var hook = root?.Find("Hook");
        var jib = root?.Find("Slewing Unit");
        var trolley = jib?.Find("Trolley");
        return root == null || hook == null || jib == null || trolley == null ? null : new Crane(root, jib, trolley, hook);
    }
}
