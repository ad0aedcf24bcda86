namespace Roadside.Game;

/// A short message to the player that shows for a few seconds and fades away (something could not
/// be done, say). It keeps to real time, so it shows and goes even while the game stands still.
public sealed class Toast : Component
{
    const float FadeSeconds = 0.25f;

    /// The message's text and the card it sits on (scene data); the card starts hidden.
    public Text text = null!;
    public CanvasGroup card = null!;
    public float showSeconds = 3.5f;

    float left;

    /// Shows the message, replacing any still showing.
    public void Show(string message)
    {
        text.Value = message;
        left = showSeconds;
        card.Object.SetActive(true);
    }

    /// Whether a message is showing.
    public bool Showing => card.Object.ActiveSelf;

    protected override void onFrame()
    {
        if (!Showing) return;
        left -= Time.UnscaledDeltaTime;
        float shown = showSeconds - left;
        card.Alpha = Math.Clamp(MathF.Min(shown, left) / FadeSeconds, 0f, 1f);
        if (left <= 0f) card.Object.SetActive(false);
    }

    /// The scene's toast, if it has one.
    public static Toast? OfScene => SceneObject.FindObjectOfType<Toast>();
}
