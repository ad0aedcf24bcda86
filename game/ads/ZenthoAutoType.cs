namespace Roadside.Game;

/// Writes a message into a text widget one character at a time, like a typewriter.
public sealed class ZenthoAutoType : Component
{
    /// Seconds between characters.
    public float letterPause = 0.2f;
    public string message = "";

    /// Empties the widget at once and types the message into it.
    public void typeText(Text txt, string messg)
    {
        message = messg;
        txt.Value = "";
        StartRoutine(TypeText(txt, message));
    }

    IEnumerator<Wait> TypeText(Text txt, string text)
    {
        foreach (char letter in text)
        {
            txt.Value += letter;
            yield return Wait.Frame();
            yield return Wait.Seconds(letterPause);
        }
    }
}
