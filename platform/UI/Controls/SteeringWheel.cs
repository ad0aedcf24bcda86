using System.Numerics;

namespace Roadside.Platform;

/// An on-screen steering wheel: dragging round its centre turns it, the axis follows its angle
/// (full lock at <see cref="MaxAngle"/>, clockwise is right), and let go it springs back straight.
public sealed class SteeringWheel : OnScreenControl
{
    Vector2 lastDirection;

    public string Axis { get; set; } = "Horizontal";

    /// Degrees of wheel turn for full lock either way.
    public float MaxAngle { get; set; } = 180f;

    /// Degrees per second the wheel turns back when let go.
    public float ReturnSpeed { get; set; } = 540f;

    /// The picture that turns (the control's own rectangle if not set).
    public RectTransform? Wheel { get; set; }

    /// Degrees the wheel is turned, clockwise positive.
    public float Angle { get; private set; }

    public float Value => MaxAngle > 0f ? Math.Clamp(Angle / MaxAngle, -1f, 1f) : 0f;

    public override void Contribute(InputFrame frame)
    {
        if (IsHeld) Follow(VirtualInput.Pointer.Position);
        else if (Angle != 0f)
        {
            float step = ReturnSpeed * Time.UnscaledDeltaTime;
            Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        }
        var wheel = Wheel ?? GetComponent<RectTransform>();
        if (wheel != null) wheel.Rotation = Angle;
        if (Angle != 0f) frame.SetAxis(Axis, Value);
    }

    protected override void Pressed(PointerEvent e) => lastDirection = DirectionTo(e.Position);

    void Follow(Vector2 pointer)
    {
        var direction = DirectionTo(pointer);
        if (direction == Vector2.Zero) return;
        if (lastDirection != Vector2.Zero)
        {
            // The signed angle between the two directions; y points down, so positive is clockwise.
            float turn = MathF.Atan2(lastDirection.X * direction.Y - lastDirection.Y * direction.X, Vector2.Dot(lastDirection, direction));
            Angle = Math.Clamp(Angle + turn / Angles.Deg2Rad, -MaxAngle, MaxAngle);
        }
        lastDirection = direction;
    }

    /// The unit direction from the wheel's centre to a screen point; none too near the centre, where
    /// the angle jumps about.
    Vector2 DirectionTo(Vector2 point)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return Vector2.Zero;
        var screen = rect.ScreenRect;
        var offset = point - screen.Center;
        return offset.Length() < Math.Min(screen.Width, screen.Height) * 0.08f ? Vector2.Zero : Vector2.Normalize(offset);
    }
}
