/*
 * Plays levels 5 and 8 through a whole game run, with the pointer driven on the screen. Open gives
 * a run at the level, NamesOf gives the widget names that differ between the two, and the widgets
 * are then found by name and measured in screen pixels. DragTo leaves the finger down, so a test
 * can look at the middle of a drag before it calls Release. The pause test uses a Finger instead,
 * an input source that plays its own gestures while frames are run.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// The two drag levels in the real gameplay scene, played with a finger on the screen.
public sealed class DragLevelTests
{
    /// The card of icons, the names of its icons and of their targets, per drag level.
    static (string Card, string Icon, string Target) NamesOf(int level) =>
        level == 5 ? ("Glass Panels", "Glass Icon", "Glass Target") : ("Furniture", "Furniture Icon", "Furniture Target");

    static GameRun Open(int level)
    {
        // The caller owns the run and has to dispose it, hence the using at each call.
        var run = GameRun.AtLevel(level);
        run.Host.Advance(3.2f);
        return run;
    }

    /// <summary>
    /// A name that is not found throws here with the name in the message, rather than failing later
    /// on a null.
    /// </summary>
    static SceneObject Widget(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not showing");

    static Rect ScreenRectOf(SceneObject widget) => widget.Get<RectTransform>().ScreenRect;

    /// Presses on the widget, slides the finger to a point over some frames and holds it there.
    static void DragTo(GameRun run, SceneObject widget, Vector2 to)
    {
        // The press gets a frame of its own before the finger moves. Eight steps follow: the first
        // goes an eighth of the way, and the last has i / 8 = 1 and so ends exactly on the point
        // asked for.
        var from = Finger.CenterOf(widget);
        run.Player.PressPointer(from);
        run.Host.Frame();
        for (int i = 1; i <= 8; i++)
        {
            run.Player.MovePointer(Vector2.Lerp(from, to, i / 8f));
            run.Host.Frame();
        }
    }

    static void Release(GameRun run)
    {
        run.Player.ReleasePointer();
        run.Host.Frame();
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(8, 12)]
    public void EveryTargetShowsOverTheSceneClearOfTheCardsAndOfTheOtherTargets(int level, int parts)
    {
        using var run = Open(level);
        var (card, _, target) = NamesOf(level);
        var cardTop = ScreenRectOf(Widget(card)).Y;
        var briefingBottom = ScreenRectOf(run.Manager.msnBriefing).Max.Y;
        var centres = new List<Vector2>();
        for (int n = 1; n <= parts; n++)
        {
            var rect = ScreenRectOf(Widget($"{target} {n}"));
            // X is the left edge, so 1280 less the width is the furthest a target can start and
            // still end on the screen.
            Assert.InRange(rect.X, 0f, 1280f - rect.Width);
            // Y grows downwards: the top edge must be below the briefing, and the bottom edge, Y
            // plus the height, above the card.
            Assert.InRange(rect.Y, briefingBottom, cardTop - rect.Height);
            centres.Add(rect.Center);
        }
        float size = ScreenRectOf(Widget($"{target} 1")).Width;
        // Each pair is compared once, 28 pairs for 8 targets and 66 for 12. Centres at least one
        // width apart keep round targets of that size from overlapping.
        for (int a = 0; a < parts; a++)
        for (int b = a + 1; b < parts; b++)
            Assert.True(Vector2.Distance(centres[a], centres[b]) >= size, $"targets {a + 1} and {b + 1} overlap");
        // The card of the other drag level must be absent: on level 5 this looks for "Furniture",
        // on level 8 for "Glass Panels".
        Assert.Null(SceneObject.Find(NamesOf(level == 5 ? 8 : 5).Card));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void TheTargetUnderADraggedIconLightsUpIfItTakesTheIconRedIfNotAndAnIconLetGoElsewhereSlidesBackToItsSlot(int level)
    {
        using var run = Open(level);
        var (_, icon, target) = NamesOf(level);
        // Icon 2 belongs to target 2, so target 3 serves as the one that refuses it.
        var dragged = Widget($"{icon} 2");
        var slot = dragged.Get<RectTransform>().AnchoredPosition;
        var wrong = Widget($"{target} 3");
        var ring = wrong.Get<DropTargetLook>().ring;
        var right = Widget($"{target} 2").Get<DropTargetLook>().ring;

        DragTo(run, dragged, Finger.CenterOf(wrong));
        run.Host.Frame();
        Assert.Equal(Palette.Danger, ring.Color);
        Assert.NotEqual(Palette.Accent, right.Color);
        run.Player.MovePointer(Finger.CenterOf(Widget($"{target} 2")));
        run.Host.Frame();
        run.Host.Frame();
        Assert.Equal(Palette.Accent, right.Color);
        Assert.NotEqual(Palette.Danger, ring.Color);
        // The finger goes back over the wrong target before it lifts, so the release is refused
        // and the icon has to return.
        run.Player.MovePointer(Finger.CenterOf(wrong));
        run.Host.Frame();
        Release(run);
        run.Host.Frame();
        Assert.NotEqual(Palette.Danger, ring.Color);

        Assert.True(dragged.ActiveSelf);
        // Just after the release the icon is still away from its slot, and 0.6 seconds later it is
        // exactly there: it slides rather than jumps.
        Assert.NotEqual(slot, dragged.Get<RectTransform>().AnchoredPosition);
        run.Host.Advance(0.6f);
        Assert.Equal(slot, dragged.Get<RectTransform>().AnchoredPosition);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void AfterAPauseTheDragPanelIsBackAndStillPlacesWithTheCueOfAStepDone(int level)
    {
        using var run = Open(level);
        var (_, icon, target) = NamesOf(level);
        var finger = new Finger();
        run.Host.Input.AddSource(finger);
        void Tap(string name)
        {
            // The gesture only advances as frames run, so they are run until the finger is done,
            // then one more for the game to react.
            finger.Tap(name);
            while (finger.Busy) run.Host.Frame();
            run.Host.Frame();
        }

        Tap("Pause");
        // Game time stands still during the pause, but frames still run, which is what lets the
        // tap on Resume be heard.
        Assert.Equal(0f, Time.TimeScale);
        Tap("Resume");
        // Resuming has to bring back the drag panel that was showing, not the ordinary gameplay
        // panel.
        Assert.True(run.Director.draggingPn.ActiveSelf);
        Assert.False(run.Manager.pnGamePlay.ActiveSelf);

        finger.Drag($"{icon} 1", $"{target} 1");
        while (finger.Busy) run.Host.Frame();
        run.Host.Frame();
        Assert.Null(SceneObject.Find($"{icon} 1"));
        Assert.Null(SceneObject.Find("_finger"));
        // The part placed gives the site's cue of a step done.
        Assert.Equal(1, SceneObject.FindObjectOfType<StepCue>()!.Played);
    }
}
