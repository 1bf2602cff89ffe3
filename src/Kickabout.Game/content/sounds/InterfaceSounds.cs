/*
 * Renders short mono sounds into new buffers, working out pitch, tone and loudness for each
 * sample. Click fills its buffer directly, while Wrong and Coin place two notes each through Buzz
 * and Chime, which add to what is already there. Coin applies its reverb last so that it covers
 * both notes.
 */
namespace Kickabout.Game.Content.Sounds;

/// <summary>The menus' sounds: the button click, the error signal and the coin.</summary>
public static class InterfaceSounds
{
    /// <summary>A crisp wooden "tok": two quick partials and a tiny noise tick.</summary>
    public static float[] Click()
    {
        var buffer = Synth.Silence(0.08f);
        var low = new Phasor();
        var high = new Phasor();
        var noise = new Noise(5);
        var tick = Biquad.BandPass(5000f, 1.5f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            // The upper partial fades with a 6 ms time constant against 14 ms for the lower, so
            // the brightness goes first.
            var wood = Osc.Sine(low.Next(1250f)) * MathF.Exp(-t / 0.014f) + 0.45f * Osc.Sine(high.Next(2980f)) * MathF.Exp(-t / 0.006f);
            var snap = tick.Process(noise.Next()) * MathF.Exp(-t / 0.0015f) * 1.4f;
            // The 0.3 ms ramp starts the sound from zero instead of with a jump.
            buffer[i] = (wood + snap) * MathF.Min(1f, t / 0.0003f);
        }

        return buffer;
    }

    /// <summary>"Uh-uh": two soft, buzzy notes falling a tritone.</summary>
    public static float[] Wrong()
    {
        var buffer = Synth.Silence(0.5f);
        Buzz(buffer, 0f, 0.1f, Synth.Midi(50));
        // The first note is silent by 0.1 + 0.05 = 0.15 s, which leaves a 40 ms gap before this
        // one.
        Buzz(buffer, 0.19f, 0.22f, Synth.Midi(44));
        return buffer;
    }

    /// <summary>A bright two-note ding, B5 then a ringing E6.</summary>
    public static float[] Coin()
    {
        var buffer = Synth.Silence(0.65f);
        Chime(buffer, 0f, 0.075f, Synth.Midi(83), 0.8f);
        Chime(buffer, 0.075f, 0.55f, Synth.Midi(88), 1f);
        Processing.AddReverb(buffer, 0.12f, 0.4f);
        return buffer;
    }

    private static void Buzz(float[] buffer, float at, float seconds, float hz)
    {
        var envelope = new Adsr(0.006f, 0.12f, 0.45f, 0.05f);
        var phasor = new Phasor();
        var filter = Biquad.LowPass(900f, 1.4f);
        var start = Synth.Samples(at);
        // Covers the gate and the release, cut to the room left; a start past the end gives a
        // negative count and the loop is skipped.
        var count = Math.Min(Synth.Samples(envelope.Length(seconds)), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var p = phasor.Next(hz);
            var tone = Osc.Square(p, hz / Synth.Rate, 0.4f) * 0.6f + Osc.Sine(p) * 0.5f;
            buffer[start + i] += filter.Process(tone) * envelope.Level(t, seconds);
        }
    }

    /// <summary>A square-ish chime: a pulse softened by a low-pass, decaying after its gate.</summary>
    private static void Chime(float[] buffer, float at, float seconds, float hz, float gain)
    {
        var phasor = new Phasor();
        // The cutoff follows the pitch, so both notes keep a similar tone.
        var filter = Biquad.LowPass(hz * 4f, 0.7f);
        var start = Synth.Samples(at);
        var count = buffer.Length - start;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var p = phasor.Next(hz);
            // A 2 ms attack times an exponential decay times a gate that stays at 1 until seconds,
            // then falls to 0 within 10 ms. For 0.075 s the decay constant is 30 ms and the note
            // is silent from 0.085 s.
            var level = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / (seconds * 0.4f)) * MathF.Min(1f, MathF.Max(0f, (seconds - t) / 0.01f + 1f));
            var tone = Osc.Square(p, hz / Synth.Rate, 0.5f) * 0.5f + Osc.Sine(p) * 0.6f;
            buffer[start + i] += filter.Process(tone) * level * gain;
        }
    }
}
