namespace Kickabout.Game.Content.Sounds;

/// <summary>A phase in cycles (0 to 1) that moves on by one sample at a given frequency.</summary>
public struct Phasor
{
    public float Phase;

    /// <summary>Returns the phase for this sample, then advances it.</summary>
    public float Next(float frequency)
    {
        var phase = Phase;
        Phase += frequency / Synth.Rate;
        Phase -= MathF.Floor(Phase);
        return phase;
    }
}

/// <summary>Waveforms of a phase in cycles; saw and square are band-limited with polyBLEP.</summary>
public static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(2f * MathF.PI * i / TableSize)).ToArray();

    /// <summary>A sine read from a table (any phase; whole cycles are dropped).</summary>
    public static float Sine(float phase)
    {
        var x = (phase - MathF.Floor(phase)) * TableSize;
        var i = (int)x;
        var below = SineTable[i & (TableSize - 1)];
        return below + (SineTable[(i & (TableSize - 1)) + 1] - below) * (x - i);
    }

    public static float Triangle(float phase) => 4f * MathF.Abs(phase - 0.5f) - 1f;

    /// <param name="step">phase increment per sample, frequency / rate</param>
    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    public static float Square(float phase, float step, float width = 0.5f)
    {
        var shifted = phase + 1f - width;
        shifted -= MathF.Floor(shifted);
        return (phase < width ? 1f : -1f) + Blep(phase, step) - Blep(shifted, step);
    }

    /// <summary>The polynomial correction that rounds off a jump at phase 0.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }

        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}

/// <summary>Fast repeatable white noise in -1..1 (xorshift).</summary>
public struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2f / uint.MaxValue) - 1f;
    }
}
