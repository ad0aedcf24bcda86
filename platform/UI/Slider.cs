namespace Roadside.Platform;

/// A bar that shows a value between a minimum and a maximum. Its fill image shows the filled share
/// (filled from the left), its handle, if any, sits at the value; when interactable, pressing or
/// dragging along the bar sets the value.
public sealed class Slider : Component
{
    float value;
    Image? fillImage;
    RectTransform? handle;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, MinValue, MaxValue);
            Refresh();
        }
    }

    public bool Interactable { get; set; }

    /// The image that shows the filled part (scene data).
    public Image? FillImage
    {
        get => fillImage;
        set
        {
            fillImage = value;
            Refresh();
        }
    }

    /// A knob placed along the bar at the value (scene data, optional).
    public RectTransform? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Refresh();
        }
    }

    /// Share of the bar filled, 0 to 1.
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    void Refresh()
    {
        float share = NormalizedValue;
        if (fillImage != null)
        {
            if (fillImage.Fill == ImageFill.None) fillImage.Fill = ImageFill.Horizontal;
            fillImage.FillAmount = share;
        }
        if (handle != null)
            handle.SetAnchors(handle.AnchorMin with { X = share }, handle.AnchorMax with { X = share });
    }

    protected override void onPointerDown(PointerEvent e) => FollowPointer(e);

    protected override void onDragMove(PointerEvent e) => FollowPointer(e);

    void FollowPointer(PointerEvent e)
    {
        if (!Interactable || !UILayout.GroupsAllowInteraction(Object)) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var local = rect.ScreenToLocal(e.Position);
        float width = rect.Size.X;
        if (width <= 0f) return;
        Value = MinValue + Math.Clamp(local.X / width, 0f, 1f) * (MaxValue - MinValue);
    }
}
