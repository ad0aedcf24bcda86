/*
 * Advances the particle system by one time step: Simulate emits what is due, then Move ages, moves
 * and retires the particles, new ones included. Objects struck are gathered in hitThisFrame along
 * the way and told only after the loop, so contact handlers run once the walk over the particles
 * is done.
 */
using System.Numerics;

namespace Roadside.Platform;

public sealed partial class ParticleSystem
{
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (IsEmitting)
        {
            // Carries the fraction of a particle between frames: at 20 per second and a 0.016 s
            // step the debt grows by 0.32, so the fourth frame emits one and keeps 0.28.
            emitDebt += Emission.RateOverTime * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }
        if (IsPlaying) playedFor += dt;
        Move(dt);
        // A one-shot system counts as playing until its last particle is gone; emission switched
        // off before Duration does not end it.
        if (IsPlaying && !IsEmitting && !Loop && playedFor >= Duration && particles.Count == 0) IsPlaying = false;
    }

    Particle NewParticle()
    {
        var t = Transform;
        var rotation = t.Rotation;
        // A direction inside the cone and a start point on the disc, both about the local forward axis.
        float spin = (float)Dice.NextDouble() * MathF.Tau;
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cone
        // instead of crowding its axis.
        float tilt = MathF.Acos(1f - (float)Dice.NextDouble() * (1f - MathF.Cos(ConeAngle * Angles.Deg2Rad)));
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(spin), MathF.Sin(tilt) * MathF.Sin(spin), MathF.Cos(tilt));
        // The square root spreads starts evenly over the disc: a quarter of them fall within half
        // the radius.
        float radius = ShapeRadius * MathF.Sqrt((float)Dice.NextDouble());
        var offset = new Vector3(MathF.Cos(spin) * radius, MathF.Sin(spin) * radius, 0f);
        return new Particle
        {
            Position = t.Position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(local, rotation) * StartSpeed,
            Size = StartSize,
            Color = StartColor,
            Lifetime = Math.Max(0.01f, StartLifetime),
        };
    }

    void Move(float dt)
    {
        hitThisFrame.Clear();
        var gravity = Physics.Gravity * GravityModifier;
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            var step = p.Velocity * dt;
            if (Collides && HitsSomething(p.Position, step))
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Position += step;
            float life = p.Age / p.Lifetime;
            p.Size = StartSize * (1f + (EndSizeFactor - 1f) * life);
            p.Color = FadeOut ? StartColor.WithAlpha(StartColor.A * (1f - life)) : StartColor;
            // Particle is a struct, so the changed copy must be written back.
            particles[i] = p;
        }
        foreach (var other in hitThisFrame) ReportContact(other);
    }

    bool HitsSomething(Vector3 from, Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-6f) return false;
        if (!Physics.Raycast(from, step / length, out var hit, length)) return false;
        var other = hit.Collider.Object;
        if (IsOwnBranch(other)) return false;
        if (!hitThisFrame.Contains(other)) hitThisFrame.Add(other);
        return true;
    }

    bool IsOwnBranch(SceneObject o)
    {
        // Climbs from the object hit through its parents, so the emitter's own object and its
        // descendants do not stop particles.
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == Object) return true;
        return false;
    }

    void ReportContact(SceneObject other)
    {
        Tell(other, Object);
        Tell(Object, other);
    }

    static void Tell(SceneObject receiver, SceneObject other)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) c.Invoke(static (x, o) => x.CallParticleContact(o), other, "onParticleContact");
        }
    }
}
