using Roadside.Game;

namespace Roadside.Playthrough.Tests;

/// The whole game on a headless host, played through the real widgets with a finger: the scenes are
/// the game's own, and every press lands where the widget is on the screen.
public sealed class PlaythroughRun : IDisposable
{
    public readonly GameHost Host = new();
    public readonly Finger Finger = new();

    public PlaythroughRun()
    {
        RoadsideGame.Install(Host);
        Host.Input.AddSource(Finger);
    }

    public string SceneName => Host.Scenes.ActiveScene.Name;

    /// Taps the widget and lets the frames run until the finger is up again.
    public void Tap(string widget)
    {
        Finger.Tap(widget);
        while (Finger.Busy) Host.Frame();
        Host.Frame();
    }

    /// Runs frames until the named scene shows, or fails after the given seconds.
    public void WaitForScene(string name, float seconds)
    {
        Assert.True(Host.RunUntil(() => SceneName == name, seconds), $"'{name}' did not show within {seconds} s (now '{SceneName}')");
        Host.Frame();
    }

    public static bool Showing(string name) => SceneObject.Find(name) != null;

    public void Dispose() => Host.Dispose();
}
