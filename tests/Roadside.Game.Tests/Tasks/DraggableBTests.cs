/*
 * Checks the drag panel whose number of parts follows from the models it is given, together with
 * its drop zones. BuildFurniture fills the panel, the inherited helpers press, move and release
 * the pointer frame by frame, and the facts read icons, models, log and outcome. The selection
 * outlives a refused drop, so several facts depend on what an earlier drag left selected.
 * DropZoneB.dropped is static and so shared by all the targets.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class DraggableBTests : DragPanelTest
{
    static readonly Color Yellow = Color.FromHex("#F2B400");

    DraggableB panel = null!;
    /// <summary>
    /// Taken while the panel is being configured, before the highlight goes on. The models differ
    /// in alpha (0.5, 0.55, 0.6 and so on), so a model that got another one's material back would
    /// be noticed.
    /// </summary>
    readonly List<Color> ownColors = [];

    /// The panel with as many models as given; extraIcons more icons than models.
    void BuildFurniture(int models, int extraIcons = 0) => BuildPanel(models + extraIcons,
        _ => { },
        p => panel = p.With<DraggableB>(d =>
        {
            // BuildPanel attaches the panel last, so Icons and Models are already filled when they
            // are copied here.
            d.draggableSprite = [.. Icons];
            d.fbx_3DModel = [.. Models.Take(models)];
            d.yellowMaterial = new Material(Yellow);
            ownColors.AddRange(Models.Select(m => m.Get<MeshRenderer>().Material.Color));
        }).Get<DraggableB>(),
        t => t.With<DropZoneB>());

    [Fact]
    public void ThreePartsTakeTheTagsS1ToS3AndTheThirdCompletesInTheSameFrame()
    {
        BuildFurniture(3);
        Host.Frame();
        // Until the set-up every model wears the highlight.
        Assert.All(Models, m => Assert.Equal(Yellow, m.Get<MeshRenderer>().Material.Color));
        RunTo(0.15);
        Assert.Equal(3, panel.totalParts);

        // The parts are placed out of order, 3, 1, 2, so completion is shown to depend on how many
        // are placed and not on which comes last.
        DragOnto(Icons[2], Targets[2]);
        DragOnto(Icons[0], Targets[0]);
        // The last drag is released by hand, so the outcome can be read on both sides of the one
        // frame that handles the release.
        DragFrom(Icons[1], CenterOf(Targets[1]));
        Assert.Equal(LevelOutcome.Playing, Manager.Outcome);
        Pointer.ReleasePointer();
        Host.Frame();

        Assert.Equal(LevelOutcome.Completed, Manager.Outcome);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(["Tag of Picked S3", "Tag of Picked S1", "Tag of Picked S2"], Log.Messages.Where(m => m.StartsWith("Tag of Picked ")));
        // Each model is back in the material it had before the panel began, not a shared one.
        Assert.All(Enumerable.Range(0, 3), i =>
        {
            Assert.True(Shown(i));
            Assert.Equal(ownColors[i], MaterialOf(i));
            Assert.Equal("Untagged", Models[i].Tag);
        });
        // One more than the three parts stands for no selection, as no model has that index.
        Assert.Equal(4, panel.spriteNum);
    }

    [Fact]
    public void AnIconWhoseTagHasNoModelIsNeverSelected()
    {
        // Four icons but three models: the icon tagged "S4" has nothing to place.
        BuildFurniture(3, extraIcons: 1);
        RunTo(0.15);
        var home = AnchoredOf(Icons[3]);
        Log.Clear();

        DragFrom(Icons[3], CenterOf(Targets[3]));
        Assert.Equal(4, panel.spriteNum);
        Assert.Equal(home, AnchoredOf(Icons[3]));
        Assert.DoesNotContain(Log.Messages, m => m.StartsWith("Tag of Picked "));
        Release();
        Assert.True(Icons[3].ActiveSelf);
        Assert.True(Targets[3].Get<Image>().RaycastTarget);
        // The whole gesture, its moves and its release included, logs this message once.
        Assert.Equal(["...Exception Handeled..."], Log.Messages);
    }

    [Fact]
    public void TheIconFollowsFromTheDragBeginAndClosesInOnTheFingerInDepthToo()
    {
        BuildFurniture(3);
        Icons[0].Transform.LocalPosition = new Vector3(0, 0, 40f);
        RunTo(0.15);
        var start = CenterOf(Icons[0]);
        Press(start);
        Move(start + new Vector2(0f, -12f));
        // One frame of closing in at 5 per second: a twelfth of the way, in depth as well.
        float z = Icons[0].Transform.LocalPosition.Z;
        // 40 less a twelfth is about 36.7. Ten more such frames bring it to about 15, so the next
        // range shows a gradual approach that has not jumped to zero.
        Assert.InRange(z, 36f, 37.5f);
        Assert.True(Shown(0));
        for (int i = 0; i < 10; i++) Host.Frame();
        Assert.InRange(Icons[0].Transform.LocalPosition.Z, 0.1f, z - 10f);
        // The icon grew once, at the drag begin.
        Assert.Equal(1.5f, Icons[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ADragOffThePanelsIconsMovesTheIconStillSelectedWithoutShowingItsModel()
    {
        BuildFurniture(3);
        RunTo(0.15);
        // Part 2 on target 1 is refused, which leaves icon 2 selected for the drag further down.
        // The run to one second lets it get home first, so its resting place can be read.
        DragOnto(Icons[1], Targets[0]);
        Assert.False(Shown(1));
        RunTo(1);
        var home = AnchoredOf(Icons[1]);
        Log.Clear();

        DragFrom(Background, new Vector2(640f, 300f));
        Assert.Equal(["...Exception Handeled..."], Log.Messages);
        Assert.NotEqual(home, AnchoredOf(Icons[1]));
        Assert.False(Shown(1));
        Release();
        Mark();
        RunTo(0.6);
        Assert.Equal(home, AnchoredOf(Icons[1]));
    }

    [Fact]
    public void AReleaseWithNothingSelectedIsIgnoredByTheTarget()
    {
        BuildFurniture(3);
        RunTo(0.15);
        // Nothing has been selected yet in this panel, so the target has to stay open to pointers
        // and leave its flag down.
        DragFrom(Background, CenterOf(Targets[0]));
        Release();
        Assert.True(Targets[0].Get<Image>().RaycastTarget);
        Assert.False(DropZoneB.dropped);
        Assert.All(Icons, i => Assert.True(i.ActiveSelf));
    }
}
