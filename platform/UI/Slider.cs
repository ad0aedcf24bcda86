namespace Roadside.Platform;

/// A bar that shows a value between a minimum and a maximum; draggable when interactable.
public sealed class Slider : Component
{
    float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, MinValue, MaxValue);
    }

    public bool Interactable { get; set; }

    /// The image that shows the filled part (scene data).
    public Image? FillImage { get; set; }

    /// Share of the bar filled, 0 to 1.
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
}
