/*
 * Checks how many particles a ParticleSystem holds as emission is switched, stopped or
 * deactivated, and what it reports when particles hit a collider. Counts follow from rate,
 * lifetime and the time advanced so far, so the durations in a test belong together. Contacts are
 * gathered in one static list, which the constructor empties before each test.
 */
namespace Roadside.Platform.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent creates the recorders, which are handed no reference to the
    /// test.
    /// </summary>
    static readonly List<string> Contacts = [];
    readonly GameHost host = new();

    public ParticleSystemTests() => Contacts.Clear();

    public void Dispose() => host.Dispose();

    sealed class ContactRecorder : Component
    {
        /// <summary>
        /// The frame number makes two reports of the same pair in one frame identical, which is how
        /// the test finds repeats.
        /// </summary>
        protected override void onParticleContact(SceneObject other) => Contacts.Add($"{Name}<-{other.Name}@{Time.FrameCount}");
    }

    [Fact]
    public void EmissionMakesParticlesAtItsRateAndTheSwitchStopsNewOnes()
    {
        ParticleSystem jet = null!;
        host.Scenes.LoadNow(s =>
        {
            jet = s.Add("Jet").AddComponent<ParticleSystem>();
            jet.Emission.RateOverTime = 30f;
            jet.StartLifetime = 2f;
        });
        Assert.True(jet.IsPlaying);
        host.Advance(1f);
        // 30 a second for one second, and none has reached its 2 s lifetime. The last may still be
        // due, hence 29.
        Assert.InRange(jet.ParticleCount, 29, 30);
        var first = jet.Particles[0];
        Assert.True(first.Position.Z > 0f, "particles fly along the emitter's forward axis");

        jet.Emission.Enabled = false;
        Assert.False(jet.IsEmitting);
        host.Advance(1f);
        Assert.InRange(jet.ParticleCount, 1, 30);
        host.Advance(1.1f);
        // 2.1 s after emission ended, even the youngest particle has outlived its 2 s.
        Assert.Equal(0, jet.ParticleCount);
        // Playing and emitting are separate: an empty system with emission off still plays, so
        // switching emission on needs no Play.
        Assert.True(jet.IsPlaying);

        jet.Emission.Enabled = true;
        host.Advance(0.5f);
        Assert.True(jet.ParticleCount > 0);
        jet.Object.SetActive(false);
        // Deactivating clears the particles at once, without a frame in between.
        Assert.Equal(0, jet.ParticleCount);
        jet.Object.SetActive(true);
        Assert.True(jet.IsEmitting);
    }

    [Fact]
    public void StopEndsEmissionAndParticlesLiveOutTheirLives()
    {
        ParticleSystem sand = null!;
        host.Scenes.LoadNow(s =>
        {
            sand = s.Add("Sand").AddComponent<ParticleSystem>();
            sand.PlayOnEnable = false;
            sand.StartLifetime = 0.5f;
        });
        host.Advance(0.5f);
        Assert.Equal(0, sand.ParticleCount);
        sand.Play();
        host.Advance(0.3f);
        int alive = sand.ParticleCount;
        Assert.True(alive > 0);
        sand.Stop();
        host.Frame();
        // No particle is older than its 0.5 s lifetime yet, so some must remain, but the number
        // may not grow.
        Assert.InRange(sand.ParticleCount, 1, alive);
        host.Advance(0.5f);
        Assert.Equal(0, sand.ParticleCount);
    }

    [Fact]
    public void ParticlesThatHitAColliderReportTheContactToBothSidesOnceAFrame()
    {
        ParticleSystem spout = null!;
        host.Scenes.LoadNow(s =>
        {
            var ground = s.Add("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
            ground.AddComponent<ContactRecorder>();
            var emitter = s.Add("Spout");
            emitter.Transform.Position = new Vector3(0, 2, 0);
            // A pitch of 90 degrees turns the forward axis straight down, at the ground's top face
            // at y = 0.
            emitter.Transform.EulerAngles = new Vector3(90, 0, 0);
            emitter.AddComponent<ContactRecorder>();
            spout = emitter.AddComponent<ParticleSystem>();
            spout.Emission.RateOverTime = 120f;
            spout.StartSpeed = 10f;
            spout.Collides = true;
        });
        // Falling 2 units at 10 units a second takes about 0.2 s, so half a second holds many
        // hits.
        host.Advance(0.5f);
        Assert.Contains(Contacts, c => c.StartsWith("Ground<-Spout@"));
        Assert.Contains(Contacts, c => c.StartsWith("Spout<-Ground@"));
        Assert.Equal(Contacts.Count, Contacts.Distinct().Count());
        // Particles die where they hit: none gets below the ground's surface.
        foreach (var p in spout.Particles) Assert.True(p.Position.Y >= -1e-3f);
    }
}
