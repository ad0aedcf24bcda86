/*
 * Checks how a side-wall site hands its stacked pieces over to a delivered roof frame, and when
 * that completes the level. Each test calls BuildSite and then Deliver, which puts the frame into
 * the site's trigger volume and restarts the clock, so the times asserted afterwards count from
 * the delivery. The tests then compare parents, positions and the manager's completed state at set
 * moments.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// A side-wall site holding its wall pieces in a stack, and a roof frame tagged "RoofWall" whose
/// children are the slots the pieces go to.
public sealed class SideWallsAnimTests : SiteTest
{
    GameManager manager = null!;
    SceneObject site = null!, frame = null!;
    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts empty and BuildSite need only
    /// append.
    /// </summary>
    readonly List<SceneObject> pieces = [];

    /// <summary>
    /// Local to the frame and three units apart: x is -3, 0 and 3 for slots 0 to 2.
    /// </summary>
    static Vector3 SlotAt(int i) => new(-3f + 3f * i, 2f, 0f);

    void BuildSite(int pieceCount, int slotCount) => Build(s =>
    {
        manager = AddManager(s);
        AddStepCounter(s);
        site = s.Child("Side Wall Site").At(0f, 0f, 10f).Volume(new Vector3(8f, 6f, 8f), new Vector3(0f, 3f, 0f)).With<SideWallsAnim>();
        for (int i = 0; i < pieceCount; i++) pieces.Add(site.Child("Wall " + i).At(0f, 0.2f + 0.3f * i, 0f).Sized(3f, 0.25f, 2f));
        frame = Load(s, "Roof Frame", "RoofWall", new Vector3(0f, 2f, -20f), withMarker: false);
        for (int i = 0; i < slotCount; i++) frame.Child("Slot " + i).At(SlotAt(i)).Turned(0f, 0f, 90f).Sized(2.5f, 0.2f, 2f);
    });

    void Deliver()
    {
        // The frame starts at z -20 and lands on the site, inside its 8 by 6 by 8 volume. The
        // physics step in MoveTo lets the trigger fire before the clock is marked.
        MoveTo(frame, new Vector3(0f, 2f, 10f));
        Mark();
    }

    /// <summary>
    /// Read from the frame at the moment of the call, so it follows a frame that moves. Index i
    /// works because the pieces are appended behind the slots.
    /// </summary>
    Vector3 SlotPosition(int i) => frame.Transform.GetChild(i).Position;

    [Fact]
    public void ThreePiecesFlyToTheThreeSlotsInTurnAndTheLevelCompletesFiveSecondsAfterTheDelivery()
    {
        BuildSite(3, 3);
        Deliver();
        Assert.Equal(SceneObject.Untagged, frame.Tag);
        Assert.Equal(0, site.Transform.ChildCount);
        // The pieces go after the slots: the slots keep their places in the list.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Slot " + i, frame.Transform.GetChild(i).Object.Name);
            Assert.Same(frame.Transform, pieces[i].Transform.Parent);
        }

        var started = new double?[3];
        var stack = pieces.Select(p => p.Transform.Position).ToArray();
        while (Since < 1.5)
        {
            Host.Frame();
            for (int i = 0; i < 3; i++)
                if (started[i] == null && pieces[i].Transform.Position != stack[i]) started[i] = Since;
        }
        const double frameTime = 1.0 / 60;
        // The expected starts are 0.10, 0.15 and 0.20 s. A move is noticed only after a frame has
        // run, hence one frame of grace.
        for (int i = 0; i < 3; i++) Assert.InRange(started[i]!.Value, 0.1 + 0.05 * i - 1e-3, 0.1 + 0.05 * i + frameTime + 1e-3);

        RunTo(1.25);
        for (int i = 0; i < 3; i++)
        {
            var piece = pieces[i].Transform;
            Near(SlotPosition(i), piece.Position);
            Assert.Equal(90f, piece.EulerAngles.Z, 2);
            Near(new Vector3(2.5f, 0.2f, 2f), piece.LocalScale);
        }
        RunTo(4.95);
        Assert.False(manager.IsCompleted);
        RunTo(5.02);
        Assert.True(manager.IsCompleted);
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(4, 3, false)]
    public void ThePiecesFillTheSlotsTheyCanAndOnlyAnEmptiedSiteCompletes(int pieceCount, int slotCount, bool completes)
    {
        BuildSite(pieceCount, slotCount);
        Deliver();
        RunTo(6);
        // With 2 pieces and 3 slots both go and the site is empty; with 4 and 3 the last piece
        // stays behind and the level does not complete.
        int sent = Math.Min(pieceCount, slotCount);
        for (int i = 0; i < pieceCount; i++)
            Assert.Same(i < sent ? frame.Transform : site.Transform, pieces[i].Transform.Parent);
        for (int i = 0; i < sent; i++) Near(SlotPosition(i), pieces[i].Transform.Position);
        Assert.Equal(completes, manager.IsCompleted);
    }

    [Fact]
    public void PiecesLandOnTheirSlotsEvenWhenTheDeliveredObjectMovesOnMeanwhile()
    {
        BuildSite(3, 3);
        Deliver();
        // The truck that brought the rack rolls on a few metres while the pieces fly.
        for (int i = 0; i < 30; i++)
        {
            frame.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Host.Frame();
        }
        RunTo(1.3);
        for (int i = 0; i < 3; i++) Near(SlotPosition(i), pieces[i].Transform.Position);
    }

    [Fact]
    public void OtherTagsPassThrough()
    {
        BuildSite(2, 2);
        frame.Tag = "PickAble";
        Deliver();
        RunTo(6);
        Assert.Equal(2, site.Transform.ChildCount);
        Assert.False(manager.IsCompleted);
    }
}
