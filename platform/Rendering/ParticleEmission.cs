namespace Roadside.Platform;

/// The emission switch of a particle system: while off, a playing system makes no new particles and
/// the ones in the air live out their lives.
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// New particles per second.
    public float RateOverTime { get; set; } = 20f;

    internal void CopyFrom(ParticleEmission other)
    {
        Enabled = other.Enabled;
        RateOverTime = other.RateOverTime;
    }
}
