using System.Numerics;

namespace Roadside.Platform;

/// Degrees at every public surface, quaternions inside. Euler angles apply Z, then X, then Y
/// (q = qY * qX * qZ); reading them back gives each component in [0, 360).
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// The Euler angles of a rotation, each in [0, 360).
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Rotation matrix entries (column vectors) that the Z-X-Y order needs.
        float r02 = 2f * (x * z + w * y);
        float r12 = 2f * (y * z - w * x);
        float r22 = 1f - 2f * (x * x + y * y);
        float r10 = 2f * (x * y + w * z);
        float r11 = 1f - 2f * (x * x + z * z);
        float r00 = 1f - 2f * (y * y + z * z);
        float r20 = 2f * (x * z - w * y);

        float sinX = Math.Clamp(-r12, -1f, 1f);
        float ex = MathF.Asin(sinX);
        float ey, ez;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            ey = MathF.Atan2(r02, r22);
            ez = MathF.Atan2(r10, r11);
        }
        else
        {
            // Looking straight up or down: roll and yaw share an axis; keep the roll at zero.
            ey = MathF.Atan2(-r20, r00);
            ez = 0f;
        }
        return new Vector3(Normalize360(ex * Rad2Deg), Normalize360(ey * Rad2Deg), Normalize360(ez * Rad2Deg));
    }

    /// An angle mapped into [0, 360).
    public static float Normalize360(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    public static Vector3 Normalize360(Vector3 degrees) =>
        new(Normalize360(degrees.X), Normalize360(degrees.Y), Normalize360(degrees.Z));

    /// An angle mapped into (-180, 180]: a joint at 350 degrees counts as -10.
    public static float Signed(float degrees)
    {
        float a = Normalize360(degrees);
        return a > 180f ? a - 360f : a;
    }

    /// The shortest signed difference from angle a to angle b, in [-180, 180].
    public static float Delta(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// A rotation that looks along forward with the given up (default world up).
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var u = up ?? Vector3.UnitY;
        var r = Vector3.Cross(u, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f) is var alt && alt.LengthSquared() > 1e-12f ? alt : Vector3.UnitX;
        r = Vector3.Normalize(r);
        var nu = Vector3.Cross(f, r);
        // Columns of the rotation are right, up and forward.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            nu.X, nu.Y, nu.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// Critically damped smoothing of a value towards a target (velocity is the running state).
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var v = new Vector3(velocity, 0, 0);
        var r = SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref v, smoothTime, deltaTime);
        velocity = v.X;
        return r.X;
    }
}
