/*
 * Checks a mould that hides the object it is given and logs where particles from an emitter tagged
 * "Sand" hit it. Both facts build the same site with a different emitter tag, run the clock and
 * then read the log.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class ConceretDropTests : SiteTest
{
    SceneObject held = null!;

    void BuildMould(string emitterTag) => Build(site =>
    {
        held = site.Child("Bucket Load").Sized(2, 2, 2);
        site.Child("Mould").At(0, 0, 5.04f).Collides(new Vector3(4, 4, 0.2f)).With<ConceretDrop>(d => d.objectInHand = held.Transform);
        site.Child("Chute").Tagged(emitterTag).At(0, 0, 0).With<ParticleSystem>(p =>
        {
            p.Collides = true;
            // At 10 units per second the 5 units to the mould take about half a second, well
            // inside the two seconds run.
            p.StartSpeed = 10f;
            p.ConeAngle = 0f;
        });
    });

    [Fact]
    public void TheHeldObjectIsHiddenAtStartAndSandHitsAreLoggedWithThePosition()
    {
        BuildMould("Sand");
        RunTo(0.15);
        Assert.Equal(Vector3.Zero, held.Transform.LocalScale);
        RunTo(2);
        Assert.Contains("particl hit at : (0.0, 0.0, 5.0)", Log.Messages);
    }

    [Fact]
    public void ParticlesOfOtherEmittersAreNotReported()
    {
        BuildMould("Water");
        RunTo(2);
        Assert.DoesNotContain(Log.Messages, m => m.StartsWith("particl hit"));
    }
}
