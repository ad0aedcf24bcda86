namespace Roadside.Platform;

/// Steering by tilting, as a desktop does it: while the pointer is pressed on the 3D view (not on a
/// widget), its horizontal offset from the screen's centre steers, full lock at
/// <see cref="FullLockShare"/> of the half width. It acts only in the tilt steering mode unless
/// told otherwise, and turns its indicator, if any, to show the tilt.
public sealed class TiltSteering : OnScreenControl
{
    public string Axis { get; set; } = "Horizontal";

    /// Share of the half screen width at which the steering is at full lock.
    public float FullLockShare { get; set; } = 0.6f;

    /// Act only while the vehicles' on-screen steering mode is tilt.
    public bool FollowSteeringMode { get; set; } = true;

    /// A picture turned by up to <see cref="IndicatorAngle"/> degrees with the tilt (scene data).
    public RectTransform? Indicator { get; set; }

    public float IndicatorAngle { get; set; } = 30f;

    /// The tilt now, −1 (left) to 1 (right).
    public float Value { get; private set; }

    public override void Contribute(InputFrame frame)
    {
        Value = Active ? Tilt() : 0f;
        if (Indicator != null) Indicator.Rotation = Value * IndicatorAngle;
        if (Value != 0f) frame.SetAxis(Axis, Value);
    }

    bool Active =>
        (!FollowSteeringMode || VehicleController.SteeringMode == SteeringMode.Tilt) &&
        VirtualInput.Pointer is { Present: true, Pressed: true } &&
        !GameHost.Current!.Events.IsPressOverWidget && CanInteract;

    float Tilt()
    {
        var screen = VirtualInput.ScreenSize;
        float half = screen.X / 2f * FullLockShare;
        return half <= 0f ? 0f : Math.Clamp((VirtualInput.Pointer.Position.X - screen.X / 2f) / half, -1f, 1f);
    }

    protected override void AddLookGraphics(List<Graphic> into)
    {
        if ((TargetGraphic ?? Indicator?.Object.GetComponent<Graphic>()) is { } look) into.Add(look);
    }

    protected override bool LooksPressed(Graphic graphic) => Value != 0f;
}
