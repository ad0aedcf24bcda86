/*
 * Checks the scripted Finger against small scenes built on the spot. The finger is added to the
 * host's input as a source and finds widgets by object name, so names must match those given when
 * the scene is built. A gesture is only queued by the call; it plays out as frames run, and Busy
 * tells when it is over.
 */
namespace Roadside.Game.Tests;

/// The finger that autopilots and playthroughs use lands its gestures where the widgets are.
public sealed class FingerTests
{
    /// <summary>
    /// Notes the drag events its own widget receives. A drop is stored with the dragged object's
    /// name, which proves where the gesture began.
    /// </summary>
    sealed class DragLog : Component
    {
        public readonly List<string> Events = [];

        protected override void onDragBegin(PointerEvent e) => Events.Add("begin");

        protected override void onDragEnd(PointerEvent e) => Events.Add("end");

        protected override void onDropReceived(PointerEvent e) => Events.Add("drop " + e.Dragged?.Name);
    }

    [Fact]
    public void ADragGoesFromOneWidgetAndDropsOnTheOther()
    {
        using var run = new GameRun();
        var finger = new Finger();
        run.Host.Input.AddSource(finger);
        DragLog from = null!, to = null!;
        run.Host.Scenes.LoadNow(scene =>
        {
            var canvas = Hud.Canvas(scene, "Canvas", 0);
            from = canvas.Box("Glass Panel", Layout.At(Anchor.BottomLeft, 40f, 40f, 120f, 120f), Palette.Accent).AddComponent<DragLog>();
            to = canvas.Box("Glass Target", Layout.At(Anchor.TopRight, 40f, 40f, 160f, 160f), Palette.Card).AddComponent<DragLog>();
        });
        run.Host.Frame();

        finger.Drag("Glass Panel", "Glass Target", 0.4f);
        Assert.True(run.Host.RunUntil(() => !finger.Busy, 2f));
        // One more frame lets the final release reach the widgets before the logs are read.
        run.Host.Frame();

        Assert.Equal(["begin", "end"], from.Events);
        Assert.Equal(["drop Glass Panel"], to.Events);
    }

    [Fact]
    public void AHoldKeepsTheControlDownForItsSeconds()
    {
        using var run = new GameRun();
        var finger = new Finger();
        run.Host.Input.AddSource(finger);
        // The button is bound to Key.H, so GetKey reports H as down while the finger holds it,
        // with no keyboard involved.
        run.Host.Scenes.LoadNow(scene => Hud.Canvas(scene, "Canvas", 0).HoldButton("Hook Down", IconShape.ArrowDown,
            Layout.Center(120f, 120f), Key.H));
        run.Host.Frame();

        finger.Hold("Hook Down", 1f);
        int framesHeld = 0;
        // Both conditions are needed: the finger may finish a frame before the key is seen to go
        // up, and that frame still counts.
        while (finger.Busy || Input.GetKey(Key.H))
        {
            run.Host.Frame();
            if (Input.GetKey(Key.H)) framesHeld++;
        }

        // One second is 60 frames at 60 a second; the range leaves room for the frames at press
        // and release.
        Assert.InRange(framesHeld, 59, 62);
    }
}
