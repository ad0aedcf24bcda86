/*
 * Checks how key and axis states from two scripted sources are merged into what the static Input
 * reports. Sources change at once, but the tests run host.Frame() before each reading, since
 * pressed and released are states of a single frame.
 */
namespace Roadside.Platform.Tests.Input;

public sealed class VirtualInputTests : IDisposable
{
    readonly GameHost host = new();
    readonly ScriptedInput keyboard = new();
    readonly ScriptedInput screen = new();

    public VirtualInputTests()
    {
        host.Input.AddSource(keyboard);
        host.Input.AddSource(screen);
    }

    public void Dispose() => host.Dispose();

    (bool held, bool down, bool up) Read(Key key) =>
        (Platform.Input.GetKey(key), Platform.Input.GetKeyDown(key), Platform.Input.GetKeyUp(key));

    [Fact]
    public void AKeyGoesDownIsHeldAndGoesUpFrameByFrame()
    {
        keyboard.Hold(Key.Y);
        host.Frame();
        Assert.Equal((true, true, false), Read(Key.Y));
        host.Frame();
        Assert.Equal((true, false, false), Read(Key.Y));
        keyboard.Release(Key.Y);
        host.Frame();
        Assert.Equal((false, false, true), Read(Key.Y));
        host.Frame();
        Assert.Equal((false, false, false), Read(Key.Y));
    }

    [Fact]
    public void SourcesAddUpAndTheStrongestAxisValueWins()
    {
        keyboard.Hold(Key.Space);
        screen.Hold(Key.Space);
        screen.Hold(Key.Keypad7);
        // The larger magnitude wins with its sign kept: 0.4 and -0.9 give -0.9, not their sum of
        // -0.5. A lone value of 3 is cut to 1.
        keyboard.SetAxis("ExcvatorBody", 0.4f);
        screen.SetAxis("ExcvatorBody", -0.9f);
        screen.SetAxis("BigPart", 3f);
        host.Frame();
        Assert.True(Platform.Input.GetKey(Key.Keypad7));
        Assert.Equal(-0.9f, Platform.Input.GetAxis("ExcvatorBody"));
        Assert.Equal(1f, Platform.Input.GetAxis("BigPart"));
        // Axis names are case-sensitive, and a name that no source has set reads as 0.
        Assert.Equal(0f, Platform.Input.GetAxis("excvatorbody"));

        // Released by one source, the key is still held by the other: it does not go up.
        keyboard.Release(Key.Space);
        host.Frame();
        Assert.Equal((true, false, false), Read(Key.Space));
    }
}
