namespace Kickabout.Game.Content.Sounds;

/// <summary>Attack, decay, sustain level and release, in seconds; a note is held for its gate time.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t >= gate) return Held(gate) * MathF.Max(0f, 1f - (t - gate) / Release);
        return Held(t);
    }

    /// <summary>Seconds until the note is silent.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        var d = (t - Attack) / Decay;
        return d >= 1f ? Sustain : 1f - (1f - Sustain) * d * (2f - d);
    }
}

/// <summary>An exponential fall from 1 with the time constant <c>seconds</c>, one sample per call.</summary>
public struct Decay(float seconds)
{
    private readonly float factor = MathF.Exp(-1f / (seconds * Synth.Rate));
    private float level = 1f;

    public float Next()
    {
        var value = level;
        level *= factor;
        return value;
    }
}
