/*
 * Synthesises crowd noise and adds it to whatever the buffer already holds. Roar and Groan only
 * choose settings for Sing, which sums detuned saw voices, filters them into a vowel, adds
 * filtered noise and then scatters claps over the top. Start times are in seconds from the
 * buffer's start and must not be negative; sound past the buffer's end is cut off.
 */
namespace Kickabout.Game.Content.Sounds;

/// <summary>A stadium crowd: many buzzing voices through vowel formants, breath noise and scattered claps.</summary>
public static class Crowd
{
    /// <summary>A cheer on an open "aah" that swells in, holds and dies away.</summary>
    public static void Roar(float[] buffer, float at, float seconds, float gain) =>
        Sing(buffer, at, seconds, gain, low: 800f, high: 1250f, lift: 0.12f, claps: 28);

    /// <summary>A disappointed "ohh" that sinks as it fades.</summary>
    public static void Groan(float[] buffer, float at, float seconds, float gain) =>
        Sing(buffer, at, seconds, gain, low: 450f, high: 800f, lift: -0.18f, claps: 0);

    private static void Sing(float[] buffer, float at, float seconds, float gain, float low, float high, float lift, int claps)
    {
        const int people = 14;
        // The fixed seed makes equal calls give equal sound. Voices and claps draw from this one
        // sequence, so changing the number of people also moves the claps.
        var random = new Random(17);
        Span<Phasor> throats = stackalloc Phasor[people];
        Span<float> pitches = stackalloc float[people];
        Span<float> sway = stackalloc float[people];
        Span<float> tuned = stackalloc float[people];
        for (var k = 0; k < people; k++)
        {
            throats[k].Phase = (float)random.NextDouble();
            pitches[k] = 140f + 260f * (float)random.NextDouble();
            sway[k] = 0.5f + 2.5f * (float)random.NextDouble();
        }

        var first = Biquad.BandPass(low, 1.6f);
        var second = Biquad.BandPass(high, 2.2f);
        var air = Biquad.BandPass((low + high) / 2f, 0.6f);
        var noise = new Noise(29);
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var k01 = t / seconds;
            // Rises over 0.35 seconds, holds until 55% of the length, then falls to zero. For 2
            // seconds the fall starts at 1.1 and is at 0.5^1.6 = 0.33 by 1.55. Below about 0.64
            // seconds it starts before the rise is done.
            var swell = MathF.Min(1f, t / 0.35f) * (k01 < 0.55f ? 1f : MathF.Pow(1f - (k01 - 0.55f) / 0.45f, 1.6f));
            // Pitch is neutral at 30% of the length: a lift of 0.12 glides from 0.964 to 1.084,
            // and -0.18 sinks from 1.054 to 0.874.
            var bend = 1f + lift * (k01 - 0.3f);
            // Each voice's slow sway is retuned every 32 samples.
            if (i % 32 == 0)
            {
                for (var k = 0; k < people; k++) tuned[k] = pitches[k] * bend * (1f + 0.03f * Osc.Sine(sway[k] * t + k * 0.16f));
            }

            var chorus = 0f;
            // A plain sum, not an average, so more people also means louder voices against the
            // breath.
            for (var k = 0; k < people; k++) chorus += Osc.Saw(throats[k].Next(tuned[k]), tuned[k] / Synth.Rate);

            var n = noise.Next();
            var vowel = first.Process(chorus) * 0.9f + second.Process(chorus) * 0.5f;
            var breath = air.Process(n) * 0.9f;
            buffer[start + i] += (vowel * 0.3f + breath) * swell * gain;
        }

        for (var c = 0; c < claps; c++)
        {
            // Claps start within the first 55% of the length, shifted by 0.15 seconds: for 2
            // seconds, between 0.15 and 1.25.
            var when = at + 0.15f + (float)random.NextDouble() * seconds * 0.55f;
            Drums.Clap(buffer, Synth.Samples(when), gain * (0.1f + 0.12f * (float)random.NextDouble()));
        }
    }
}
