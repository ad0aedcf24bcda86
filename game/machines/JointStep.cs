namespace Roadside.Game;

/// The step rule every articulated machine's joints follow (excavator arms, loader buckets, crane
/// booms): a joint turns by a fixed step in each physics step for as long as its control is held
/// fully over, between two limits. The limit is tested on the joint's signed angle before the step
/// (a joint at 350° counts as −10°), so a joint can end up to one step beyond its limit; from there
/// it no longer moves further out, but moves back in at once when commanded the other way.
public static class JointStep
{
    /// The command a control axis gives a joint: the axis truncated toward zero, so only a fully
    /// deflected axis (exactly −1 or +1) gives −1 or +1, and anything in between gives 0.
    public static int Command(float axis) => (int)axis;

    /// Moves the joint one step about one of its local Euler components (<paramref name="component"/>
    /// is <see cref="Vector3.UnitX"/>, <see cref="Vector3.UnitY"/> or <see cref="Vector3.UnitZ"/>) in
    /// the direction of the command, if its signed angle is still inside the limit on that side. The
    /// other two components are written back as read. A command of 0 leaves the joint untouched and
    /// reads nothing. <paramref name="angle"/> receives the signed angle read before the step (left
    /// as it was when the command is 0). Returns whether the joint moved.
    public static bool Move(Transform joint, Vector3 component, int command, float step, float min, float max, ref float angle)
    {
        if (command != -1 && command != 1) return false;
        var euler = joint.LocalEulerAngles;
        angle = Angles.Signed(Vector3.Dot(euler, component));
        bool free = command < 0 ? angle > min : angle < max;
        if (free) joint.LocalEulerAngles = euler + component * (command * step);
        return free;
    }
}
