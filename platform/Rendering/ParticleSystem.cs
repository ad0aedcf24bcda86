using System.Numerics;
using System.Runtime.InteropServices;

namespace Roadside.Platform;

/// Sprays particles from its object along the object's forward axis, in a cone. Particles live in
/// world space: moving the emitter does not drag the ones already in the air. A system plays from
/// the moment its object is active (unless told otherwise), simulates on game time, and with
/// collisions on each particle's path is checked against the physics world: a particle that hits a
/// solid collider dies there and both sides hear of it through onParticleContact, at most once a
/// frame for each object hit.
public sealed partial class ParticleSystem : Component, IAttachable
{
    readonly List<Particle> particles = [];
    readonly List<SceneObject> hitThisFrame = [];
    Random? random;
    float emitDebt;
    float playedFor;

    public ParticleEmission Emission { get; } = new();

    /// Start playing when the object becomes active.
    public bool PlayOnEnable { get; set; } = true;

    /// Keep emitting; otherwise stop emitting after <see cref="Duration"/> seconds of play.
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 5f;

    /// Seconds each particle lives.
    public float StartLifetime { get; set; } = 2f;

    /// Metres per second at birth.
    public float StartSpeed { get; set; } = 5f;

    /// Diameter at birth, metres.
    public float StartSize { get; set; } = 0.25f;

    /// Diameter at the end of life as a share of the start size.
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// Fade the alpha to nothing over the particle's life.
    public bool FadeOut { get; set; } = true;

    /// Half-angle of the emission cone about the forward axis, degrees.
    public float ConeAngle { get; set; } = 15f;

    /// Radius of the disc particles start from, metres.
    public float ShapeRadius { get; set; } = 0.05f;

    /// Multiplies the world's gravity (0: particles fly straight).
    public float GravityModifier { get; set; }

    /// Check each particle's path against the physics world.
    public bool Collides { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// Emitting or with particles in the air after a stop.
    public bool IsPlaying { get; private set; }

    /// Making new particles now (playing, emission on, and within the duration unless looping).
    public bool IsEmitting => IsPlaying && Emission.Enabled && (Loop || playedFor < Duration);

    public int ParticleCount => particles.Count;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Play()
    {
        if (!IsPlaying) playedFor = 0f;
        IsPlaying = true;
        MakeRoom();
    }

    /// Room for as many particles as the emission keeps in the air (and a margin: a particle's last
    /// frame and the emission's carried share add a few), and the system's sequence, made when the
    /// scene is shown (or the system first plays, if it came later) rather than while it sprays.
    internal void MakeRoom()
    {
        _ = Dice;
        MakeRoom((int)MathF.Ceiling(Emission.RateOverTime * StartLifetime * 1.1f) + 4);
    }

    /// Room for this many particles in the air at once, for bursts the emission rate does not tell of.
    public void MakeRoom(int count) => particles.EnsureCapacity(Math.Min(MaxParticles, count));

    /// Stops emitting; the particles in the air live out their lives unless cleared too.
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitDebt = 0f;
        if (clear) Clear();
    }

    public void Clear() => particles.Clear();

    /// Makes particles now, whatever the emission switch says.
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(NewParticle());
    }

    /// The system's own sequence, seeded by its order so that every run sprays the same; made once
    /// and carried on through later enables, which in play come and go every few seconds.
    Random Dice => random ??= new Random((int)Order);

    protected override void onEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void onDisable() => Stop(clear: true);

    protected override void onFrame() => Simulate(Time.DeltaTime);

    void IAttachable.Attached() => ComponentRegistry<ParticleSystem>.Add(this);

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        var system = (ParticleSystem)copy;
        system.Emission.CopyFrom(Emission);
        system.MakeRoom();
    }
}
