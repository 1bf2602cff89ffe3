/*
 * Synthesizes single notes by adding samples into a caller's buffer, so overlapping notes and
 * instruments mix by simply being written one after another. A voice works out its length with
 * Count, then computes oscillator tone, filter and loudness sample by sample and adds the product
 * at start + i. Oscillator, filter and envelope state is local to the call, so notes share nothing
 * but the buffer. Bell and Marimba only choose tables and leave the synthesis to Partials. The
 * other voices run their own loops, shaped either by an Adsr or by a short attack, a Decay and
 * Release.
 */
namespace Kickabout.Game.Content.Sounds;

/// <summary>A pitched instrument: writes one note held for <c>gate</c> seconds at sample <c>start</c>.</summary>
public delegate void Voice(float[] buffer, int start, float gate, float hz, float gain);

/// <summary>The pitched instruments of the music and jingles.</summary>
public static class Voices
{
    /// <summary>
    /// Samples between filter retunings, which spares an exponential and new coefficients on the
    /// samples between. Sample 0 is a multiple of it, so a filter created empty is tuned before its
    /// first Process call.
    /// </summary>
    private const int RetuneEvery = 16;

    /// <summary>A round synth bass: saw and sub sine through a low-pass that closes after the pluck.</summary>
    public static void Bass(float[] buffer, int start, float gate, float hz, float gain)
    {
        var envelope = new Adsr(0.004f, 0.18f, 0.65f, 0.06f);
        var saw = new Phasor();
        var sub = new Phasor();
        var filter = new Biquad();
        // Cycles advanced per sample. It is computed once because this voice has no vibrato;
        // voices that bend the pitch derive it again inside the loop.
        var step = hz / Synth.Rate;
        var count = Count(buffer, start, envelope.Length(gate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            // The cutoff starts at 320 + 1300 = 1620 Hz and is down to about 800 Hz after 0.09 s,
            // heading for 320 Hz.
            if (i % RetuneEvery == 0) filter.SetLowPass(320f + 1300f * MathF.Exp(-t / 0.09f), 1.1f);
            // Only the saw passes the filter. The sine is added after it, so the low end keeps its
            // weight as the cutoff falls.
            var tone = filter.Process(Osc.Saw(saw.Next(hz), step)) * 0.6f + Osc.Sine(sub.Next(hz)) * 0.7f;
            buffer[start + i] += tone * envelope.Level(t, gate) * gain;
        }
    }

    /// <summary>An electric piano: two-operator FM whose bright bark fades into a soft sine.</summary>
    public static void Keys(float[] buffer, int start, float gate, float hz, float gain)
    {
        var carrier = new Phasor();
        var modulator = new Phasor();
        var tine = new Phasor();
        var bark = new Decay(0.12f);
        var pingFall = new Decay(0.03f);
        var fall = new Decay(0.9f);
        // The extra 0.12 s equals the release time given to Release below, so the level reaches
        // zero just as the loop ends; change both together.
        var count = Count(buffer, start, gate + 0.12f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            // Dividing by 2π turns a modulation depth in radians into cycles, the unit of the
            // phase it is added to. As bark dies away the depth settles at 0.35 radians, about
            // 0.056 cycles.
            var index = (0.35f + 1.6f * bark.Next()) / (2f * MathF.PI);
            var body = Osc.Sine(carrier.Next(hz) + index * Osc.Sine(modulator.Next(hz)));
            var ping = Osc.Sine(tine.Next(hz * 7f)) * 0.08f * pingFall.Next();
            var level = MathF.Min(1f, t / 0.002f) * fall.Next() * Release(t, gate, 0.12f);
            buffer[start + i] += (body + ping) * level * gain;
        }
    }

    /// <summary>A warm pad: three detuned saws under a gentle low-pass, swelling in and out.</summary>
    public static void Pad(float[] buffer, int start, float gate, float hz, float gain)
    {
        var envelope = new Adsr(0.35f, 0.6f, 0.8f, 0.5f);
        Span<Phasor> saws = stackalloc Phasor[3];
        // About 8 cents either side of the note: at 440 Hz the outer saws run near 438 and 442 Hz,
        // and so beat slowly against the middle one.
        Span<float> detune = [0.9954f, 1f, 1.0046f];
        // Spread starting phases (0, 0.31, 0.62) keep the three saws from jumping together at the
        // start of the note.
        for (var k = 0; k < 3; k++) saws[k].Phase = k * 0.31f;
        // The cutoff follows the pitch at six times hz up to about 367 Hz, above which it stays at
        // 2200 Hz.
        var filter = Biquad.LowPass(Math.Min(2200f, hz * 6f), 0.6f);
        var count = Count(buffer, start, envelope.Length(gate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var sum = 0f;
            for (var k = 0; k < 3; k++)
            {
                var f = hz * detune[k];
                sum += Osc.Saw(saws[k].Next(f), f / Synth.Rate);
            }

            buffer[start + i] += filter.Process(sum * 0.33f) * envelope.Level(t, gate) * gain;
        }
    }

    /// <summary>A mellow lead: triangle with a touch of square, a delayed vibrato and a soft top.</summary>
    public static void SoftLead(float[] buffer, int start, float gate, float hz, float gain)
    {
        var envelope = new Adsr(0.012f, 0.12f, 0.75f, 0.09f);
        var phasor = new Phasor();
        var vibrato = new Phasor();
        var filter = Biquad.LowPass(3200f, 0.7f);
        var count = Count(buffer, start, envelope.Length(gate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            // No vibrato for the first 0.15 s, then a ramp to the full 0.6% at 0.35 s, so short
            // notes stay steady.
            var depth = 0.006f * Math.Clamp((t - 0.15f) / 0.2f, 0f, 1f);
            var f = hz * (1f + depth * Osc.Sine(vibrato.Next(5.5f)));
            // Triangle and square read the same phase, so they stay locked together and blend into
            // one timbre instead of beating.
            var p = phasor.Next(f);
            var tone = Osc.Triangle(p) * 0.8f + Osc.Square(p, f / Synth.Rate) * 0.22f;
            buffer[start + i] += filter.Process(tone) * envelope.Level(t, gate) * gain;
        }
    }

    /// <summary>A bright lead: two detuned saws with a filter that opens on each note.</summary>
    public static void BrightLead(float[] buffer, int start, float gate, float hz, float gain)
    {
        var envelope = new Adsr(0.006f, 0.15f, 0.7f, 0.08f);
        var a = new Phasor();
        var b = new Phasor { Phase = 0.4f };
        var vibrato = new Phasor();
        var filter = new Biquad();
        var count = Count(buffer, start, envelope.Length(gate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            if (i % RetuneEvery == 0) filter.SetLowPass(2200f + 3800f * MathF.Exp(-t / 0.12f), 0.9f);
            var depth = 0.005f * Math.Clamp((t - 0.18f) / 0.2f, 0f, 1f);
            var f = hz * (1f + depth * Osc.Sine(vibrato.Next(6f)));
            // The second oscillator is a square, not a saw. The two sit 0.3% below and above f, so
            // their beating widens the tone while the pitch stays centred.
            var tone = Osc.Saw(a.Next(f * 0.997f), f / Synth.Rate) + Osc.Square(b.Next(f * 1.003f), f / Synth.Rate, 0.35f) * 0.6f;
            buffer[start + i] += filter.Process(tone * 0.45f) * envelope.Level(t, gate) * gain;
        }
    }

    /// <summary>A plucked synth: a saw whose filter snaps shut; for arpeggios.</summary>
    public static void Pluck(float[] buffer, int start, float gate, float hz, float gain)
    {
        var phasor = new Phasor();
        var filter = new Biquad();
        var step = hz / Synth.Rate;
        var fall = new Decay(0.14f);
        var count = Count(buffer, start, gate + 0.25f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            // Falls from 5200 Hz to about 2360 Hz within 0.05 s, which gives the pluck its snap.
            if (i % RetuneEvery == 0) filter.SetLowPass(700f + 4500f * MathF.Exp(-t / 0.05f), 1.2f);
            var level = MathF.Min(1f, t / 0.002f) * fall.Next() * Release(t, gate, 0.05f);
            buffer[start + i] += filter.Process(Osc.Saw(phasor.Next(hz), step)) * level * gain;
        }
    }

    /// <summary>A brass section note: a saw that scoops up in pitch and opens its filter, with vibrato.</summary>
    public static void Brass(float[] buffer, int start, float gate, float hz, float gain)
    {
        var envelope = new Adsr(0.025f, 0.12f, 0.8f, 0.12f);
        var a = new Phasor();
        var b = new Phasor { Phase = 0.5f };
        var vibrato = new Phasor();
        var filter = new Biquad();
        var scoopFall = new Decay(0.03f);
        var count = Count(buffer, start, envelope.Length(gate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            // Taken before the retuning because it drives both cutoff and loudness: louder moments
            // are also brighter. At a swell of 0.8, once the exponential has faded, the cutoff is
            // 500 + 3200 × 0.8 × 0.75 = 2420 Hz.
            var swell = envelope.Level(t, gate);
            if (i % RetuneEvery == 0) filter.SetLowPass(500f + 3200f * swell * (0.75f + 0.25f * MathF.Exp(-t / 0.08f)), 0.8f);
            // The pitch factor climbs towards 1 as scoopFall decays, so the note slides up into
            // tune from below.
            var scoop = 1f - 0.02f * scoopFall.Next();
            var depth = 0.004f * Math.Clamp((t - 0.2f) / 0.25f, 0f, 1f);
            var f = hz * scoop * (1f + depth * Osc.Sine(vibrato.Next(5.2f)));
            var tone = Osc.Saw(a.Next(f), f / Synth.Rate) + Osc.Saw(b.Next(f * 1.004f), f / Synth.Rate);
            buffer[start + i] += filter.Process(tone * 0.5f) * swell * gain;
        }
    }

    /// <summary>A glassy bell: inharmonic sine partials, the upper ones fading first.</summary>
    public static void Bell(float[] buffer, int start, float gate, float hz, float gain)
    {
        // The three tables are matched by index, one column per partial. Ratios slightly off whole
        // numbers give the metallic colour.
        Span<float> ratios = [1f, 2.01f, 3.02f, 4.17f];
        Span<float> levels = [1f, 0.45f, 0.2f, 0.12f];
        Span<float> decays = [1f, 0.5f, 0.3f, 0.18f];
        Partials(buffer, start, gate, hz, gain, ratios, levels, decays);
    }

    /// <summary>A marimba: a woody fundamental with a quick bright overtone.</summary>
    public static void Marimba(float[] buffer, int start, float gate, float hz, float gain)
    {
        Span<float> ratios = [1f, 3.93f, 9.2f];
        Span<float> levels = [1f, 0.35f, 0.08f];
        Span<float> decays = [0.45f, 0.08f, 0.02f];
        // Partials stretches its decays with the gate, so the cap keeps a long note from ringing
        // like a bell; the longest lasts 0.9 × 1.2 = 1.08 s.
        Partials(buffer, start, Math.Min(gate, 0.9f), hz, gain, ratios, levels, decays);
    }

    /// <summary>Sine partials at <paramref name="ratios"/>, each decaying over its share of <paramref name="gate"/>.</summary>
    private static void Partials(float[] buffer, int start, float gate, float hz, float gain,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels, ReadOnlySpan<float> decays)
    {
        // The ratios set the number of partials; levels and decays must be at least as long.
        Span<Phasor> phasors = stackalloc Phasor[ratios.Length];
        Span<float> falloff = stackalloc float[ratios.Length];
        Span<float> amplitude = stackalloc float[ratios.Length];
        for (var k = 0; k < ratios.Length; k++)
        {
            // A per-sample factor that shrinks the partial to 1/e in gate × decay × 0.35 seconds.
            // With a gate of 1 s and a decay of 1 that is 0.35 s, leaving about 6% after a second.
            falloff[k] = MathF.Exp(-1f / (Synth.Rate * gate * decays[k] * 0.35f));
            // Partials at or above 45% of the sample rate are muted, since those past half the
            // rate would fold back as false lower tones.
            amplitude[k] = hz * ratios[k] < Synth.Rate * 0.45f ? levels[k] : 0f;
        }

        var count = Count(buffer, start, gate * 1.2f);
        for (var i = 0; i < count; i++)
        {
            var sum = 0f;
            for (var k = 0; k < ratios.Length; k++)
            {
                sum += Osc.Sine(phasors[k].Next(hz * ratios[k])) * amplitude[k];
                amplitude[k] *= falloff[k];
            }

            var attack = MathF.Min(1f, i / (Synth.Rate * 0.0015f));
            // The closing fade fills the last 0.03 s of the length counted above, so the note is
            // silent where the loop stops.
            buffer[start + i] += sum * attack * Release(i / (float)Synth.Rate, gate * 1.2f - 0.03f, 0.03f) * gain;
        }
    }

    /// <summary>1 while held, then a linear fall to 0 over <paramref name="release"/> seconds.</summary>
    private static float Release(float t, float gate, float release) =>
        t < gate ? 1f : MathF.Max(0f, 1f - (t - gate) / release);

    /// <summary>
    /// Clips the note to the room left in the buffer: 400 samples at start 900 of 1000 become 100,
    /// and a start past the end gives 0, so nothing is written. The start itself must not be
    /// negative.
    /// </summary>
    private static int Count(float[] buffer, int start, float seconds) =>
        Math.Max(0, Math.Min(Synth.Samples(seconds), buffer.Length - start));
}
