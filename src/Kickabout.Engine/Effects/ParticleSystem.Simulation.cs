using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>The particle system's step: ageing and moving the live particles, then emitting by rate and bursts.</summary>
public sealed partial class ParticleSystem
{
    private Vector3 emitterPosition;
    private Step step;

    /// <summary>Moves the system on by <paramref name="dt"/> seconds.</summary>
    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var world = Transform.WorldMatrix;
        var rotation = Transform.Rotation;
        var down = new Vector3(0f, -Gravity, 0f);
        step = new Step(
            dt,
            Space == SimulationSpace.World ? down : Vector3.Transform(down, Quaternion.Inverse(rotation)),
            world,
            rotation,
            hasEmitterPosition ? emitterPosition : world.Translation);

        count = Math.Min(count, Math.Max(0, MaxParticles));
        for (var i = count - 1; i >= 0; i--)
        {
            if (!Advance(ref particles[i], dt)) particles[i] = particles[--count];
        }

        if (playing) EmitOver(dt);
        if (playing && !Looping && cycleTime >= duration && count == 0) playing = false;
        emitterPosition = world.Translation;
        hasEmitterPosition = true;
    }

    /// <summary>Emits what falls due in the next <paramref name="dt"/> seconds, crossing into new cycles as needed.</summary>
    private void EmitOver(float dt)
    {
        var remaining = dt;
        while (remaining > 0f)
        {
            if (cycleTime >= duration)
            {
                if (!Looping) return;
                cycleTime = 0f;
            }

            var toCycleEnd = duration - cycleTime;
            var span = MathF.Min(remaining, toCycleEnd);
            var spanStart = dt - remaining;
            foreach (var burst in Bursts)
            {
                if (burst.Time < cycleTime || burst.Time >= cycleTime + span) continue;
                var at = (spanStart + burst.Time - cycleTime) / dt;
                for (var i = 0; i < burst.Count; i++) Spawn(at);
            }

            EmitByRate(span, spanStart, dt);
            // Landing exactly on the cycle's end keeps rounding from leaving a sliver of it behind.
            cycleTime = span == toCycleEnd ? duration : cycleTime + span;
            remaining -= span;
        }
    }

    /// <summary>Each particle due by the rate is born at the moment its share comes whole.</summary>
    private void EmitByRate(float span, float spanStart, float dt)
    {
        if (RateOverTime <= 0f) return;
        var before = rateCarry;
        rateCarry += (double)RateOverTime * span;
        var due = (int)Math.Floor(rateCarry);
        rateCarry -= due;
        for (var j = 1; j <= due; j++) Spawn((spanStart + (float)((j - before) / RateOverTime)) / dt);
    }

    /// <summary>A new particle born at <paramref name="at"/> (0..1) of the frame, aged by what is left of it.</summary>
    private void Spawn(float at)
    {
        if (count >= MaxParticles) return;
        var random = Runtime.Random;
        var (position, direction) = Shape.Sample(random, emitted++);
        if (Space == SimulationSpace.World)
        {
            var placed = step.World;
            placed.Translation = Vector3.Lerp(step.EmitterFrom, step.World.Translation, at);
            position = Vector3.Transform(position, placed);
            direction = Vector3.Transform(direction, step.Rotation);
        }

        var particle = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random)),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor.Pick(random),
            Rotation = StartRotation.Pick(random),
            RotationSpeed = RotationSpeed.Pick(random),
            Flip = FlipSpeed is { Min: 0f, Max: 0f } ? 0f : random.NextSingle() * 360f,
            FlipSpeed = FlipSpeed.Pick(random),
        };
        if (!Advance(ref particle, (1f - at) * step.Dt)) return;
        if (particles.Length == count) Array.Resize(ref particles, Math.Clamp(count * 2, 16, Math.Max(16, MaxParticles)));
        particles[count++] = particle;
    }

    /// <summary>Moves a particle on; false once its life is over.</summary>
    private bool Advance(ref Particle p, float dt)
    {
        p.Age += dt;
        if (p.Age >= p.Lifetime) return false;
        p.Velocity += step.Gravity * dt;
        if (Drag > 0f) p.Velocity *= MathF.Exp(-Drag * dt);
        p.Position += p.Velocity * dt;
        p.Rotation += p.RotationSpeed * dt;
        p.Flip += p.FlipSpeed * dt;
        var t = p.Age / p.Lifetime;
        p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
        p.Color = ColorOverLifetime is { } tint ? Multiply(p.StartColor, tint.Evaluate(t)) : p.StartColor;
        return true;
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>What one frame's step needs of the emitter, taken once per frame.</summary>
    private readonly record struct Step(float Dt, Vector3 Gravity, Matrix4x4 World, Quaternion Rotation, Vector3 EmitterFrom);
}
