using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class LookatTargetTests : SiteTest
{
    SceneObject head = null!, target = null!;

    void BuildGuard(Vector3 targetAt) => Build(site =>
    {
        target = site.Child("Roller").At(targetAt);
        head = site.Child("Head").At(0, 1.7f, 0).With<LookatTarget>(l =>
        {
            l.m_Target = target.Transform;
            l.m_RotationRange = new Vector2(60, 160);
            l.m_FollowSpeed = 0.3f;
        });
    });

    [Theory]
    [InlineData(10f, 1.7f, 10f, 45f, 0f)]     // ahead and to the right: turns right
    [InlineData(-10f, 1.7f, 10f, -45f, 0f)]   // to the left
    [InlineData(10f, 1.7f, 0.01f, 80f, 0f)]   // far right, beyond the range: stops at half of it
    [InlineData(0f, 5.34f, 10f, 0f, 20f)]     // above: looks up
    [InlineData(0f, -48.3f, 10f, 0f, -30f)]   // far below: stops at half the pitch range
    public void TheHeadTurnsTowardsItsTargetWithinItsRanges(float x, float y, float z, float yaw, float pitchUp)
    {
        BuildGuard(new Vector3(x, y, z));
        RunTo(3);
        var euler = head.Transform.LocalEulerAngles;
        Assert.Equal(yaw, Angles.Signed(euler.Y), 0);
        // Looking up tips the forward axis up: a negative pitch about x.
        Assert.Equal(pitchUp, -Angles.Signed(euler.X), 0);
    }

    [Fact]
    public void TheHeadCatchesUpSmoothly()
    {
        BuildGuard(new Vector3(10, 1.7f, 10));
        Host.Frame();
        float early = Angles.Signed(head.Transform.LocalEulerAngles.Y);
        Assert.InRange(early, 0.01f, 20f);
    }
}
