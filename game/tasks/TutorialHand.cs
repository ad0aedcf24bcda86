namespace Roadside.Game;

/// The tutorial hand of a drag panel: over and over it presses on the first icon, carries it over
/// to the icon's place and lets go there, until the panel takes the hand away at the first
/// placement. Its widget's pivot is the fingertip.
public sealed class TutorialHand : Component
{
    const float PressSeconds = 0.5f, SlideSeconds = 1.3f, LetGoSeconds = 0.5f, GapSeconds = 0.5f;
    const float Cycle = PressSeconds + SlideSeconds + LetGoSeconds + GapSeconds;

    public RectTransform from = null!, to = null!;

    float time;

    protected override void onFrame()
    {
        time = (time + Time.DeltaTime) % Cycle;
        float slide = Math.Clamp((time - PressSeconds) / SlideSeconds, 0f, 1f);
        slide = slide * slide * (3f - 2f * slide);
        var rect = Object.Get<RectTransform>();
        rect.Position = Vector2.Lerp(from.ScreenRect.Center, to.ScreenRect.Center, slide);
        // Pressed while it carries the icon; it fades out and in over the gap.
        bool pressing = time >= PressSeconds * 0.5f && time < PressSeconds + SlideSeconds;
        rect.Scale = new Vector2(pressing ? 0.88f : 1f);
        float fade = time > Cycle - GapSeconds ? (Cycle - time) / GapSeconds : Math.Min(1f, time / 0.2f);
        var image = Object.Get<Image>();
        image.Color = image.Color.WithAlpha(fade);
    }
}
