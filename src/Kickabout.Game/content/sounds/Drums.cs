namespace Kickabout.Game.Content.Sounds;

/// <summary>Drum voices written into a buffer at a sample position.</summary>
public static class Drums
{
    /// <summary>A round kick: a sine that drops from a thump to a low boom, with a soft beater click.</summary>
    public static void Kick(float[] buffer, int start, float gain, float decay = 0.32f, float low = 48f, float high = 150f)
    {
        var phasor = new Phasor();
        var noise = new Noise((uint)start + 11u);
        var click = Biquad.BandPass(3500f, 0.8f);
        var count = Math.Min(Synth.Samples(decay * 1.6f), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var pitch = low + (high - low) * MathF.Exp(-t / 0.028f);
            var body = Osc.Sine(phasor.Next(pitch)) * MathF.Exp(-t / (decay * 0.45f)) * MathF.Min(1f, t / 0.0008f);
            var beater = click.Process(noise.Next()) * MathF.Exp(-t / 0.004f) * 0.5f;
            buffer[start + i] += Synth.SoftClip((body + beater) * 1.4f) * Synth.FadeOut(i, count) * gain;
        }
    }

    /// <summary>A snare: a short tuned skin under bright rattling noise.</summary>
    public static void Snare(float[] buffer, int start, float gain, float decay = 0.16f)
    {
        var phasor = new Phasor();
        var noise = new Noise((uint)start + 23u);
        var rattle = Biquad.HighPass(1800f);
        var body = Biquad.LowPass(9000f);
        var count = Math.Min(Synth.Samples(decay * 2.5f), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var skin = Osc.Sine(phasor.Next(185f + 40f * MathF.Exp(-t / 0.01f))) * MathF.Exp(-t / 0.045f);
            var wires = body.Process(rattle.Process(noise.Next())) * MathF.Exp(-t / (decay * 0.5f));
            var attack = MathF.Min(1f, t / 0.0005f);
            buffer[start + i] += (skin * 0.55f + wires * 0.7f) * attack * Synth.FadeOut(i, count) * gain;
        }
    }

    /// <summary>A hand clap: three quick noise bursts and a short tail through a mid band.</summary>
    public static void Clap(float[] buffer, int start, float gain)
    {
        var noise = new Noise((uint)start + 31u);
        var band = Biquad.BandPass(1300f, 1.1f);
        var count = Math.Min(Synth.Samples(0.3f), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.0025f) : 0f;
            var tail = t >= 0.02f ? MathF.Exp(-(t - 0.02f) / 0.07f) : 0f;
            var attack = MathF.Min(1f, t / 0.0005f);
            buffer[start + i] += band.Process(noise.Next()) * MathF.Max(burst, tail) * attack * Synth.FadeOut(i, count) * gain * 1.6f;
        }
    }

    /// <summary>A hi-hat: high noise and a clang of inharmonic squares, closed (short) or open (ringing).</summary>
    public static void HiHat(float[] buffer, int start, float gain, bool open = false) =>
        Cymbal(buffer, start, gain, open ? 0.16f : 0.035f, highPass: 7000f, lowPass: 16000f, seed: 47);

    /// <summary>A crash cymbal: a brighter, longer wash with a slower fall.</summary>
    public static void Crash(float[] buffer, int start, float gain, float decay = 0.9f) =>
        Cymbal(buffer, start, gain, decay, highPass: 3500f, lowPass: 12000f, seed: 59);

    /// <summary>Noise mixed with six detuned square "plates" (the classic drum-machine metal), band-limited and decaying.</summary>
    private static void Cymbal(float[] buffer, int start, float gain, float decay, float highPass, float lowPass, uint seed)
    {
        ReadOnlySpan<float> plates = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];
        Span<Phasor> phasors = stackalloc Phasor[plates.Length];
        var noise = new Noise((uint)start + seed);
        var high = Biquad.HighPass(highPass, 0.8f);
        var top = Biquad.LowPass(lowPass, 0.7f);
        var fall = new Decay(decay);
        var count = Math.Min(Synth.Samples(decay * 5f), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var clang = 0f;
            for (var k = 0; k < plates.Length; k++) clang += phasors[k].Next(plates[k] * 3.1f) < 0.5f ? 1f : -1f;
            var metal = top.Process(high.Process(noise.Next() * 0.8f + clang * 0.12f));
            buffer[start + i] += metal * fall.Next() * MathF.Min(1f, i / (Synth.Rate * 0.0004f)) * Synth.FadeOut(i, count) * gain;
        }
    }
}
