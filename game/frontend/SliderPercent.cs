namespace Roadside.Game;

/// Shows a slider's value as a whole percentage beside it.
public sealed class SliderPercent : Component
{
    public Slider slider = null!;
    public Text label = null!;

    protected override void onFrame() => label.Value = $"{MathF.Round(slider.NormalizedValue * 100f):0}%";
}
