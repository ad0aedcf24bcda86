/*
 * Checks the glass drag panel of eight parts, its drop zones, and the camera flight that ends the
 * level. BuildGlass makes the panel, Ready waits for its set-up, and the drags then go through the
 * inherited pointer helpers one frame at a time. A drop reaches the target before the drag end
 * reaches the panel, and the static DropZone.dropped tells the second of the first. RunTo counts
 * from the last Mark, so times after a Mark are relative to it.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class DraggableTests : DragPanelTest
{
    static readonly Color Glass = Color.FromHex("#9CCFEA");
    static readonly Color Yellow = Color.FromHex("#F2B400");

    Draggable panel = null!;
    LegacyAnimation flight = null!;

    void BuildGlass(int parts = 8) => BuildPanel(parts,
        site => flight = site.Child("_AquariumCamera").With<LegacyAnimation>(a =>
        {
            // One full turn in six seconds. The animation is left disabled, so a flight seen later
            // must have been started by the panel.
            a.Clip = new AnimationClip("Fly Round").Curve("", TransformProperty.LocalRotation, (0f, Vector3.Zero), (6f, new Vector3(0, 360, 0)));
            a.Enabled = false;
        }).Get<LegacyAnimation>(),
        p => panel = p.With<Draggable>(d =>
        {
            d.sprite = [.. Icons];
            d.slide_fbx_Transparent = [.. Models];
            d.orgMAterial = new Material(Glass);
            d.yellowmat = new Material(Yellow);
        }).Get<Draggable>(),
        t => t.With<DropZone>());

    /// The panel's set-up has run and every model is hidden.
    void Ready() => RunTo(0.15);

    /// <summary>
    /// A refused drop and an accepted one are tried with the same icon, which also shows that a
    /// refusal does not spoil the next attempt.
    /// </summary>
    [Fact]
    public void AMatchingDropPlacesTheModelInTheRealMaterialAndAnyOtherReleaseSendsTheIconHome()
    {
        BuildGlass();
        Ready();
        Assert.All(Models, m => Assert.False(m.Get<MeshRenderer>().Enabled));
        var home = AnchoredOf(Icons[1]);

        // Icon S2 dragged over the target of S3: its own model (index 1) lights up in yellow.
        DragFrom(Icons[1], CenterOf(Targets[2]));
        Assert.True(Shown(1));
        Assert.Equal(Yellow, MaterialOf(1));
        Assert.NotEqual(home, AnchoredOf(Icons[1]));
        Release();
        Assert.False(Shown(1));
        Assert.True(Icons[1].ActiveSelf);
        Assert.True(Targets[2].Get<Image>().RaycastTarget);
        RunTo(1);
        Assert.Equal(home, AnchoredOf(Icons[1]));
        Assert.Equal(Vector3.One, Icons[1].Transform.LocalScale);
        // The selection is the index from zero, 1 for the icon tagged "S2", and it remains after
        // the refusal.
        Assert.Equal(1, panel.spriteNum);

        // Released over its own target: placed, and the target hears no more pointers.
        DragOnto(Icons[1], Targets[1]);
        Assert.False(Icons[1].ActiveSelf);
        Assert.True(Shown(1));
        Assert.Equal(Glass, MaterialOf(1));
        Assert.Equal("Untagged", Models[1].Tag);
        Assert.False(Targets[1].Get<Image>().RaycastTarget);
        // After a placement the number is 9, one past the eight parts, which stands for no
        // selection.
        Assert.Equal(9, panel.spriteNum);
        Assert.All(Enumerable.Range(0, 8).Where(i => i != 1), i => Assert.False(Shown(i)));
    }

    [Fact]
    public void TheTargetHearsTheReleaseBeforeTheDragEndAndItsFlagLastsATenthOfASecond()
    {
        BuildGlass();
        Ready();
        DragFrom(Icons[4], CenterOf(Targets[4]));
        Log.Clear();
        Release();

        // The drag end ran after the placement: it found no selection, and the model it would hide
        // stays, because the flag of the accepted release was up.
        Assert.Equal(["...Exception Handeled..."], Log.Messages);
        Assert.True(Shown(4));
        Assert.True(DropZone.dropped);
        Mark();
        // The checks at 0.08 and 0.12 seconds enclose the tenth of a second after which the flag
        // drops.
        RunTo(0.08);
        Assert.True(DropZone.dropped);
        RunTo(0.12);
        Assert.False(DropZone.dropped);
    }

    [Fact]
    public void WithoutASelectionTheDragIsLoggedAndNothingMoves()
    {
        BuildGlass();
        Ready();
        // The selected places are copied into a list at once, since a lazy query would read the
        // icons again after the drag and compare them with themselves.
        var homes = Icons.Select(AnchoredOf).ToList();
        Log.Clear();

        DragFrom(Background, new Vector2(640f, 300f));
        Assert.Equal(["...Exception Handeled..."], Log.Messages);
        Assert.Equal(homes, Icons.Select(AnchoredOf));
        Release();

        // The drag adds one message in spite of its several moves, and the release adds a second.
        Assert.Equal(["...Exception Handeled...", "...Exception Handeled..."], Log.Messages);
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(Shown(i)));
    }

    [Fact]
    public void AnElementWithNoneOfTheTagsKeepsTheLastSelectionWhichFollowsAndGoesHomeAgain()
    {
        BuildGlass();
        // "S9" lies outside the tags "S1" to "S8" that the panel's icons carry.
        var stranger = Panel.Box("Sticker", Layout.At(Anchor.Right, 20f, 0f, 60f, 60f), Palette.Card).Tagged("S9").With<Selectable>();
        Ready();
        // Released over nothing, icon 3 goes home but stays selected with index 2, which is the
        // state this fact needs.
        DragOnto(Icons[2], Nowhere);
        RunTo(1);
        var home = AnchoredOf(Icons[2]);

        DragFrom(stranger, new Vector2(300f, 400f));
        Assert.Equal(2, panel.spriteNum);
        Assert.True(Shown(2));
        Assert.NotEqual(home, AnchoredOf(Icons[2]));
        Release();
        Assert.False(Shown(2));
        Mark();
        RunTo(0.6);
        Assert.Equal(home, AnchoredOf(Icons[2]));
    }

    [Fact]
    public void ADraggedIconLiesAtDepthZeroFromItsFirstMoveAndGrowsWhileItIsDragged()
    {
        BuildGlass();
        Icons[0].Transform.LocalPosition = new Vector3(0, 0, 35f);
        Ready();

        Press(CenterOf(Icons[0]));
        // The press alone leaves the depth as it was. It becomes zero at once with the first move,
        // not step by step.
        Assert.Equal(35f, Icons[0].Transform.LocalPosition.Z);
        Move(CenterOf(Icons[0]) + new Vector2(0f, -40f));
        Assert.Equal(0f, Icons[0].Transform.LocalPosition.Z);
        // Held still, the icon keeps closing in on the finger and keeps growing.
        for (int i = 0; i < 20; i++) Host.Frame();
        // The icon has grown clearly from its size of 1 but has not passed one and a half times
        // that size.
        Assert.InRange(Icons[0].Transform.LocalScale.X, 1.25f, 1.5f);
        Assert.InRange(CenterOf(Icons[0]).Y - Pointer.Pointer.Position.Y, -2f, 2f);
    }

    [Fact]
    public void IconsFollowOnlyOnceTheSetUpHasRun()
    {
        BuildGlass();
        var home = AnchoredOf(Icons[0]);
        // These three frames take about a twentieth of a second and come before the set-up, so the
        // icon must not move although the finger does.
        Press(CenterOf(Icons[0]));
        Move(CenterOf(Icons[0]) + new Vector2(0f, -60f));
        Move(CenterOf(Icons[0]) + new Vector2(0f, -90f));
        Assert.Equal(home, AnchoredOf(Icons[0]));
        // The finger is still down and does not move again: the icon catches up as soon as the
        // set-up has run.
        RunTo(0.15);
        Assert.NotEqual(home, AnchoredOf(Icons[0]));
    }

    [Fact]
    public void TheEighthPanelFliesTheCameraAndCompletesSevenSecondsOfPlayLater()
    {
        BuildGlass();
        Ready();
        // Seven of eight are placed: the hand has gone, but the flight must wait for the last one.
        for (int i = 0; i < 7; i++) DragOnto(Icons[i], Targets[i]);
        Assert.False(Hand.ActiveSelf);
        Assert.False(flight.Enabled);

        DragOnto(Icons[7], Targets[7]);
        Mark();
        Assert.True(flight.Enabled);
        Assert.True(flight.IsPlaying);
        RunTo(3);
        Manager.btn_pause();
        // Ten seconds' worth of frames pass while paused. If they counted towards the delay, the
        // level would be complete before the checks below.
        for (int i = 0; i < 600; i++) Host.Frame();
        Manager.btn_resume();
        Mark();
        // Three seconds of play went by before the pause, so 3.95 and 4.05 here are 6.95 and 7.05
        // in all, either side of seven.
        RunTo(3.95);
        Assert.Equal(LevelOutcome.Playing, Manager.Outcome);
        Assert.True(Panel.ActiveSelf);
        RunTo(4.05);
        Assert.Equal(LevelOutcome.Completed, Manager.Outcome);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(1, Log.Count("Level Complete"));
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(Glass, MaterialOf(i)));
    }

    [Fact]
    public void TheTutorialHandGoesAtTheFirstPlacementAndAShortPanelNeverCompletes()
    {
        // With seven parts the placements run out before the eighth, on which the flight and the
        // completion depend.
        BuildGlass(parts: 7);
        Ready();
        DragOnto(Icons[6], Targets[6]);
        Assert.False(Hand.ActiveSelf);
        for (int i = 0; i < 6; i++) DragOnto(Icons[i], Targets[i]);
        // Ten seconds is longer than the seven a full panel takes, so a completion that was merely
        // late would show.
        RunTo(10);
        Assert.Equal(LevelOutcome.Playing, Manager.Outcome);
        Assert.False(flight.Enabled);
        Assert.True(Panel.ActiveSelf);
    }

    [Fact]
    public void TakingPositionsLeavesARefusedIconWhereItWasReleasedAndTakesItsModelAway()
    {
        BuildGlass();
        Ready();
        // With this set a refused icon does not go home. Its place is read after the release and
        // again later to show that it stays.
        panel.takingPos = true;
        DragOnto(Icons[3], Nowhere);
        var where = AnchoredOf(Icons[3]);
        RunTo(1);
        Assert.Equal(where, AnchoredOf(Icons[3]));
        // The whole model object is switched off here, where an ordinary refusal only hides its
        // renderer.
        Assert.False(Models[3].ActiveSelf);
    }
}
