using System.Numerics;

namespace Roadside.Platform;

/// A thumb stick for walking: pressing the stick's base and dragging moves the thumb within a
/// circle, and its offset gives two axes (right and up positive); let go, the thumb returns to the
/// centre and the axes to 0. While the keyboard (or any other source) moves the same axes, the
/// thumb shows where they stand, so the stick answers the keys too.
public sealed class WalkingStick : OnScreenControl
{
    Vector2 thumbHome;
    bool homeKnown;
    Vector2 fingerOffset;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// The knob that follows the finger (a child of the stick, scene data).
    public RectTransform? Thumb { get; set; }

    /// How far the thumb travels, canvas units (0: half the stick's width).
    public float Radius { get; set; }

    /// Share of the radius that still counts as standing still.
    public float DeadZone { get; set; } = 0.1f;

    /// The stick's position now: x right, y up, each −1 to 1, within the unit circle.
    public Vector2 Value { get; private set; }

    public override void Contribute(InputFrame frame)
    {
        if (Thumb != null && !homeKnown)
        {
            thumbHome = Thumb.AnchoredPosition;
            homeKnown = true;
        }
        fingerOffset = IsHeld ? OffsetTo(VirtualInput.Pointer.Position) : Vector2.Zero;
        float radius = TravelRadius;
        var share = radius > 0f ? fingerOffset / radius : Vector2.Zero;
        Value = share.Length() < DeadZone ? Vector2.Zero : new Vector2(share.X, -share.Y);
        if (Value.X != 0f) frame.SetAxis(HorizontalAxis, Value.X);
        if (Value.Y != 0f) frame.SetAxis(VerticalAxis, Value.Y);
    }

    /// After every source has had its say: the thumb under the finger, or where the axes stand.
    protected override void onLateFrame()
    {
        if (Thumb == null || !homeKnown) return;
        var offset = fingerOffset;
        if (!IsHeld)
        {
            var axes = new Vector2(VirtualInput.GetAxis(HorizontalAxis), -VirtualInput.GetAxis(VerticalAxis));
            if (axes.Length() > 1f) axes = Vector2.Normalize(axes);
            offset = axes * TravelRadius;
        }
        Thumb.AnchoredPosition = thumbHome + offset;
    }

    float TravelRadius => Radius > 0f ? Radius : (GetComponent<RectTransform>()?.Size.X ?? 0f) / 2f;

    /// The pointer's offset from the stick's centre in canvas units, no longer than the radius.
    Vector2 OffsetTo(Vector2 pointer)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return Vector2.Zero;
        var offset = rect.ScreenToLocal(pointer) - rect.Size / 2f;
        float radius = TravelRadius, length = offset.Length();
        return length > radius && length > 0f ? offset * (radius / length) : offset;
    }

    protected override bool HeldElsewhere =>
        VirtualInput.GetAxis(HorizontalAxis) != 0f || VirtualInput.GetAxis(VerticalAxis) != 0f;
}
