/*
 * Checks the typewriter effect, which writes a message into a Text widget letter by letter. The
 * constructor puts both in a scene, runs a frame and gives the widget old text, so each test also
 * shows what typeText does to existing content.
 */
namespace Roadside.Game.Tests.Ads;

public sealed class ZenthoAutoTypeTests : AdsFixture
{
    readonly ZenthoAutoType typewriter;
    readonly Text text;

    public ZenthoAutoTypeTests()
    {
        // Locals carry the components out, since C# does not let a lambda assign readonly fields.
        ZenthoAutoType t = null!;
        Text x = null!;
        Host.Scenes.LoadNow(s =>
        {
            t = s.Add("Typewriter").AddComponent<ZenthoAutoType>();
            x = s.Add("Line").AddComponent<Text>();
        });
        Host.Frame();
        (typewriter, text) = (t, x);
        typewriter.letterPause = 0.1f;
        text.Value = "old";
    }

    [Fact]
    public void EachLetterComesOneFrameAndOnePauseAfterTheLast()
    {
        typewriter.typeText(text, "abc");
        Assert.Equal("a", text.Value);
        Assert.Equal("abc", typewriter.message);

        foreach (var expected in new[] { "ab", "abc" })
        {
            Host.Frame();
            // One frame plus this advance adds up to the 0.1 s pause at 60 frames a second. The
            // letter must still be missing then and arrive with the next frame.
            Host.Advance(0.1f - 1f / 60);
            Assert.Equal(expected[..^1], text.Value);
            Host.Frame();
            Assert.Equal(expected, text.Value);
        }
        Host.Advance(1f);
        Assert.Equal("abc", text.Value);
    }

    [Fact]
    public void AnEmptyMessageEmptiesTheWidgetAndTypesNothing()
    {
        typewriter.typeText(text, "");
        Assert.Equal("", text.Value);
        Host.Advance(1f);
        Assert.Equal("", text.Value);
    }

    [Fact]
    public void TypingAppendsToWhateverTheWidgetHolds()
    {
        typewriter.typeText(text, "ab");
        text.Value = "X";
        Host.Advance(0.5f);
        // "a" was typed at once and overwritten by "X", so the pending "b" lands after it.
        Assert.Equal("Xb", text.Value);
    }
}
