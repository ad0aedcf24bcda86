/*
 * Gives each UI test its own host, scripted player and loaded scene, since the test framework
 * builds a new instance for every test and disposes of it afterwards. The pointer helpers change
 * the scripted input and then run a frame, so a test can check the outcome as soon as they return.
 */
namespace Roadside.Platform.Tests.UI;

/// A host with one loaded scene and helpers to build widgets and play the pointer.
public abstract class UiFixture : IDisposable
{
    protected readonly GameHost Host = new();
    protected readonly ScriptedInput Player = new();
    protected Scene Scene = null!;

    protected UiFixture()
    {
        Host.Input.AddSource(Player);
        // The callback fills in the scene during the load, so Scene is set before any test body
        // runs.
        Host.Scenes.LoadNow(s => Scene = s);
    }

    public void Dispose() => Host.Dispose();

    protected SceneObject AddCanvas(string name = "Canvas", int order = 0, Vector2? reference = null)
    {
        var o = Scene.Add(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (reference is { } r) canvas.ReferenceResolution = r;
        return o;
    }

    /// A widget with an image: centred anchors, the given anchored position and size.
    protected static SceneObject AddImage(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.Scene.Add(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        o.AddComponent<Image>();
        return o;
    }

    protected void Press(Vector2 at)
    {
        Player.PressPointer(at);
        Host.Frame();
    }

    /// <summary>
    /// Moves in equal steps with a frame for each, so that controls see a drag and not a jump: 200
    /// units in 4 steps are 50 a frame. A pressed pointer stays pressed on the way.
    /// </summary>
    protected void MoveTo(Vector2 to, int steps = 4)
    {
        var from = Player.Pointer.Position;
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            if (Player.Pointer.Pressed) Player.PressPointer(p);
            else Player.MovePointer(p);
            Host.Frame();
        }
    }

    protected void Release()
    {
        Player.ReleasePointer();
        Host.Frame();
    }

    protected void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
