using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// A connecting-part site: the delivered part's pose (child 0), the second and third parts
/// (children 1 and 2, switched off), and a carrier tagged "PickAble" with its marker (child 0) and
/// the part it carries (child 1).
public sealed class ConnectingPartAnimTests : SiteTest
{
    static readonly Vector3 Goal = new(0f, 3f, 0f);

    GameManager manager = null!;
    SceneObject site = null!, carrier = null!, part = null!, second = null!, third = null!;

    void BuildSite() => Build(s =>
    {
        manager = AddManager(s);
        AddStepCounter(s);
        site = s.Child("Connecting Site").At(20f, 0f, 0f).Volume(new Vector3(6f, 6f, 6f), new Vector3(0f, 3f, 0f))
            .Shape(Mesh.Box, Palette.Ghost).With<Animator>().With<ConnectingPartAnim>();
        site.Child("Part Pose").At(Goal).Turned(0f, 90f, 0f).Sized(4f, 0.5f, 1f);
        second = site.Child("Second Part").At(-2f, 1.5f, 0f).Sized(0.5f, 3f, 0.5f).Hidden();
        third = site.Child("Third Part").At(2f, 1.5f, 0f).Sized(0.5f, 3f, 0.5f).Hidden();
        carrier = Load(s, "Carrier", "PickAble", new Vector3(0f, 10f, 0f));
        part = carrier.Child("Beam").At(0f, -0.5f, 0f).Sized(2f, 0.5f, 1f);
    });

    [Fact]
    public void ThePartGlidesInFiveSecondsThenTheSecondAndThirdGrowThreeSecondsEachAndTheLevelCompletesAtEleven()
    {
        BuildSite();
        MoveTo(carrier, new Vector3(20f, 4f, 0f));
        Mark();
        Assert.Equal(SceneObject.Untagged, carrier.Tag);
        Assert.False(carrier.ActiveSelf);
        Assert.Same(site.Transform, part.Transform.Parent);
        Assert.True(part.ActiveInHierarchy);
        Assert.False(site.Get<MeshRenderer>().Enabled);
        Assert.False(site.Get<Animator>().Enabled);

        // Stage one: the part glides to its pose, linearly, in five seconds.
        RunTo(2.5);
        Near(new Vector3(20f, 3.25f, 0f), part.Transform.Position, 0.05f);
        Assert.False(second.ActiveSelf);
        RunTo(4.97);
        Assert.False(second.ActiveSelf);
        RunTo(5.02);
        Near(site.Transform.TransformPoint(Goal), part.Transform.Position);
        Near(new Vector3(4f, 0.5f, 1f), part.Transform.LocalScale);
        Assert.Equal(90f, part.Transform.EulerAngles.Y, 2);

        // Stage two: the second part shows at no size and grows to its own in three seconds.
        Assert.True(second.ActiveSelf);
        Assert.True(second.Transform.LocalScale.Y < 0.1f);
        RunTo(6.5);
        Near(new Vector3(0.25f, 1.5f, 0.25f), second.Transform.LocalScale, 0.05f);
        Assert.False(third.ActiveSelf);

        // Stage three: the third, then the level is complete.
        RunTo(8.02);
        Near(new Vector3(0.5f, 3f, 0.5f), second.Transform.LocalScale);
        Assert.True(third.ActiveSelf);
        RunTo(10.95);
        Assert.False(manager.IsCompleted);
        RunTo(11.02);
        Near(new Vector3(0.5f, 3f, 0.5f), third.Transform.LocalScale);
        Assert.True(manager.IsCompleted);
    }

    [Fact]
    public void APillarKitIsNotAConnectingPart()
    {
        BuildSite();
        carrier.Tag = "Pickable";
        MoveTo(carrier, new Vector3(20f, 4f, 0f));
        RunTo(12);
        Assert.True(carrier.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.False(manager.IsCompleted);
    }
}
