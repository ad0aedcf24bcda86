namespace Roadside.Game;

/// Turns an object (a head, a lamp) towards a target within a yaw and a pitch range, smoothly.
public sealed class LookatTarget : Component
{
    public Transform m_Target = null!;
    /// x: the whole pitch range, y: the whole yaw range, in degrees.
    public Vector2 m_RotationRange;
    /// Seconds the smoothing takes to catch up.
    public float m_FollowSpeed = 1f;

    Vector3 m_FollowAngles;
    Quaternion m_OriginalRotation;
    Vector3 m_FollowVelocity;

    protected override void onBegin() => m_OriginalRotation = Transform.LocalRotation;

    protected override void onFrame()
    {
        Transform.LocalRotation = m_OriginalRotation;
        var p = Transform.InverseTransformPoint(m_Target.Position);
        float yaw = Math.Clamp(MathF.Atan2(p.X, p.Z) * Angles.Rad2Deg, -m_RotationRange.Y / 2f, m_RotationRange.Y / 2f);

        // The pitch is measured after turning, so that it is the pitch seen along the new heading.
        Transform.LocalRotation = m_OriginalRotation * Angles.FromEuler(0f, yaw, 0f);
        p = Transform.InverseTransformPoint(m_Target.Position);
        float pitch = Math.Clamp(MathF.Atan2(p.Y, p.Z) * Angles.Rad2Deg, -m_RotationRange.X / 2f, m_RotationRange.X / 2f);

        var target = new Vector3(
            m_FollowAngles.X + Angles.Delta(m_FollowAngles.X, pitch),
            m_FollowAngles.Y + Angles.Delta(m_FollowAngles.Y, yaw),
            0f);
        m_FollowAngles = Angles.SmoothDamp(m_FollowAngles, target, ref m_FollowVelocity, m_FollowSpeed, Time.DeltaTime);
        Transform.LocalRotation = m_OriginalRotation * Angles.FromEuler(-m_FollowAngles.X, m_FollowAngles.Y, 0f);
    }
}
