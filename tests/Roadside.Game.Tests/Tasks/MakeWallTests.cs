/*
 * Checks that MakeWall keeps its pieces collapsed until a part tagged "PickAble" enters the site,
 * then grows them back one after another to the poses they were built with. BuildSite makes the
 * site, the pieces and a part waiting 20 up, outside the volume; moving the part to (0, 2, 0) is
 * the delivery. The MissionAI step count shows how many deliveries were reported.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class MakeWallTests : SiteTest
{
    SceneObject site = null!, part = null!;
    MissionAI mission = null!;
    readonly List<SceneObject> pieces = [];

    void BuildSite(int pieceCount) => Build(root =>
    {
        mission = AddStepCounter(root);
        site = root.Child("Wall Site").At(0, 0, 0).Volume(new Vector3(8, 4, 3), new Vector3(0, 2, 0)).Sized(Vector3.One).Shape(Mesh.Box, Palette.Ghost);
        // Each piece gets its own place and tilt, so a mixed-up pose would show: piece 3 stands at
        // x 3, turned 15 degrees.
        for (int i = 0; i < pieceCount; i++)
            pieces.Add(site.Child("Piece " + i).At(-3 + 2 * i, 1, 0).Turned(0, 0, 5 * i).Sized(1.9f, 1, 0.3f));
        // Added once the pieces are in place, since their poses at this point are the ones the
        // wall must end in.
        site.AddComponent<MakeWall>();
        part = Load(root, "Part", "PickAble", new Vector3(0, 20, 0));
    });

    [Fact]
    public void PiecesWaitCollapsedAtTheSiteUntilAPartIsDelivered()
    {
        BuildSite(3);
        RunTo(5);
        Assert.All(pieces, p =>
        {
            Assert.Equal(Vector3.Zero, p.Transform.LocalScale);
            Assert.Equal(Vector3.Zero, p.Transform.LocalPosition);
        });
    }

    [Fact]
    public void FourPiecesStartAQuarterSecondApartFromThreeQuartersOfASecondAndEndAtTheirAuthoredPoses()
    {
        BuildSite(4);
        MoveTo(part, new Vector3(0, 2, 0));
        Mark();
        // The mission hears of the delivery before any piece has moved.
        Assert.Equal(1, mission.CurrentCount);
        Assert.Equal("Untagged", part.Tag);
        Assert.False(site.Get<MeshRenderer>().Enabled);

        var started = new double?[4];
        // Stepping frame by frame records the first moment each piece has any size; later frames
        // leave that time alone.
        while (Since < 2.5)
        {
            Host.Frame();
            for (int i = 0; i < 4; i++)
                if (started[i] == null && pieces[i].Transform.LocalScale != Vector3.Zero) started[i] = Since;
        }
        // A start can be seen up to a frame late, so about 0.037 s is allowed: piece 2 is due at
        // 0.75 + 0.5 = 1.25 s and may show until about 1.287 s.
        double frame = 1.0 / 60 + 0.02;
        for (int i = 0; i < 4; i++) Assert.InRange(started[i]!.Value, 0.75 + 0.25 * i - 1e-3, 0.75 + 0.25 * i + frame);

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(new Vector3(1.9f, 1, 0.3f), pieces[i].Transform.LocalScale);
            Assert.Equal(new Vector3(-3 + 2 * i, 1, 0), pieces[i].Transform.LocalPosition);
            Assert.Equal(5f * i, pieces[i].Transform.LocalEulerAngles.Z, 3);
        }
        // The delivered part has shrunk away in a second.
        Assert.Equal(Vector3.Zero, part.Transform.LocalScale);
    }

    [Fact]
    public void APieceTakesHalfASecond()
    {
        BuildSite(1);
        MoveTo(part, new Vector3(0, 2, 0));
        Mark();
        // The only piece starts at 0.75 s and is due at full size at 1.25 s, so it is still
        // growing at 1.2 s and done by 1.29 s.
        RunTo(0.75 + 0.45);
        Assert.NotEqual(new Vector3(1.9f, 1, 0.3f), pieces[0].Transform.LocalScale);
        RunTo(0.75 + 0.5 + 0.04);
        Assert.Equal(new Vector3(1.9f, 1, 0.3f), pieces[0].Transform.LocalScale);
    }

    [Fact]
    public void OtherObjectsPassThroughTheSite()
    {
        BuildSite(2);
        // Tags are compared with case: this one differs from the accepted tag in a single letter.
        part.Tag = "Pickable";
        MoveTo(part, new Vector3(0, 2, 0));
        RunTo(3);
        Assert.Equal("Pickable", part.Tag);
        Assert.True(site.Get<MeshRenderer>().Enabled);
        Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
        Assert.Equal(0, mission.CurrentCount);
    }

    [Fact]
    public void ASecondDeliveryAfterTheWallIsBuiltReportsOneMoreStep()
    {
        BuildSite(2);
        MoveTo(part, new Vector3(0, 2, 0));
        RunTo(3);
        // A new part is needed because the first one lost its tag when it was delivered.
        var another = Load(site.Transform.Parent!.Object, "Another", "PickAble", new Vector3(0, 30, 0));
        Steps(1);
        MoveTo(another, new Vector3(0, 2, 0));
        Assert.Equal(2, mission.CurrentCount);
        Assert.Equal(new Vector3(1.9f, 1, 0.3f), pieces[1].Transform.LocalScale);
    }
}
