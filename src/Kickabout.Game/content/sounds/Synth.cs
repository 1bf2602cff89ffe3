using Kickabout.Engine.Audio;

namespace Kickabout.Game.Content.Sounds;

/// <summary>Small building blocks for the sounds the game synthesizes at start.</summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A bell-like note: a sine with soft overtones under an exponential decay.</summary>
    public static void Bell(float[] buffer, float start, float frequency, float duration, float gain)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(duration * Rate), buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var attack = MathF.Min(1f, t / 0.006f);
            var decay = MathF.Exp(-t * 5.5f / duration);
            var phase = 2 * MathF.PI * frequency * t;
            var wave = MathF.Sin(phase) + 0.35f * MathF.Sin(2 * phase) * MathF.Exp(-t * 9f) + 0.12f * MathF.Sin(3 * phase) * MathF.Exp(-t * 14f);
            buffer[first + i] += wave * attack * decay * gain;
        }
    }

    /// <summary>A pitch sweep with a soft envelope, for pops and swooshes.</summary>
    public static void Sweep(float[] buffer, float start, float fromHz, float toHz, float duration, float gain)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(duration * Rate), buffer.Length - first);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var k = (float)i / count;
            phase += 2 * MathF.PI * (fromHz + (toHz - fromHz) * k) / Rate;
            var envelope = MathF.Sin(MathF.PI * k);
            buffer[first + i] += MathF.Sin(phase) * envelope * envelope * gain;
        }
    }

    /// <summary>Filtered noise with a rise and fall, for air and whooshes.</summary>
    public static void Noise(float[] buffer, float start, float duration, float gain, float smoothing, int seed)
    {
        var random = new Random(seed);
        var first = (int)(start * Rate);
        var count = Math.Min((int)(duration * Rate), buffer.Length - first);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            low += (float)(random.NextDouble() * 2 - 1 - low) * smoothing;
            var k = (float)i / count;
            buffer[first + i] += low * MathF.Sin(MathF.PI * k) * gain;
        }
    }

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
