namespace Kickabout.Game.Content.Sounds;

/// <summary>The power-ups' sounds: appearing, taken, the shell shot, speed, strength and the goal's size.</summary>
public static class PowerUpSounds
{
    /// <summary>A sparkly rise: a quick bell arpeggio up two octaves over a climbing shimmer.</summary>
    public static float[] Appear()
    {
        var buffer = Synth.Silence(1.1f);
        Shimmer(buffer, 0f, 0.55f, 4000f, 11000f, 0.4f);
        int[] notes = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++) Jingle.Note(buffer, Voices.Bell, i * 0.045f, 0.5f, notes[i], 0.32f);
        Glide(buffer, 0f, 0.35f, Synth.Midi(72), Synth.Midi(96), 0.12f, square: false);
        Processing.AddEcho(buffer, 0.09f, 0.35f, 0.3f);
        Processing.AddReverb(buffer, 0.3f, 0.6f);
        return buffer;
    }

    /// <summary>A pickup chime: G-C-E up fast, then the high C ringing with a sparkle.</summary>
    public static float[] Taken()
    {
        var buffer = Synth.Silence(0.9f);
        Jingle.Note(buffer, Voices.Bell, 0f, 0.12f, 79, 0.5f);
        Jingle.Note(buffer, Voices.Bell, 0.06f, 0.12f, 84, 0.5f);
        Jingle.Note(buffer, Voices.Bell, 0.12f, 0.55f, 88, 0.55f);
        Jingle.Note(buffer, Voices.Bell, 0.12f, 0.55f, 96, 0.25f);
        Shimmer(buffer, 0.1f, 0.35f, 7000f, 9000f, 0.2f);
        Processing.AddReverb(buffer, 0.25f, 0.5f);
        return buffer;
    }

    /// <summary>The shell leaves: a hollow pop and a whoosh that flies off.</summary>
    public static float[] Shot()
    {
        var buffer = Synth.Silence(0.7f);
        var phasor = new Phasor();
        for (var i = 0; i < Synth.Samples(0.12f); i++)
        {
            var t = (float)i / Synth.Rate;
            var f = 140f + 520f * MathF.Exp(-t / 0.018f);
            buffer[i] += Osc.Sine(phasor.Next(f)) * MathF.Exp(-t / 0.035f) * MathF.Min(1f, t / 0.0005f) * 0.9f;
        }

        Whoosh(buffer, 0.01f, 0.55f, 700f, 2600f, 0.9f);
        return buffer;
    }

    /// <summary>A zippy zoom: a buzzing tone shooting up three octaves with a rising rush of air.</summary>
    public static float[] Speed()
    {
        var buffer = Synth.Silence(0.75f);
        Glide(buffer, 0f, 0.5f, 180f, 1500f, 0.35f, square: true);
        Glide(buffer, 0.03f, 0.5f, 270f, 2250f, 0.15f, square: true);
        Whoosh(buffer, 0f, 0.55f, 500f, 4500f, 0.5f);
        Processing.AddEcho(buffer, 0.07f, 0.3f, 0.25f);
        return buffer;
    }

    /// <summary>A deep growl that swells as its filter opens, ending in a bright chord.</summary>
    public static float[] Strength()
    {
        var buffer = Synth.Silence(1.3f);
        var phasors = new Phasor[3];
        float[] pitches = [Synth.Midi(40), Synth.Midi(47), Synth.Midi(52)];
        var filter = new Biquad();
        var count = Synth.Samples(1.05f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var k = t / 1.05f;
            var rise = 1f + 0.06f * k * k;
            if (i % 16 == 0) filter.SetLowPass(180f + 2200f * k * k, 3f);
            var sum = 0f;
            for (var v = 0; v < 3; v++)
            {
                var f = pitches[v] * rise * (1f + 0.004f * v);
                sum += Osc.Saw(phasors[v].Next(f), f / Synth.Rate);
            }

            var level = MathF.Min(1f, t / 0.15f) * MathF.Min(1f, (1.05f - t) / 0.12f);
            buffer[i] += Synth.SoftClip(filter.Process(sum) * 1.6f) * level * 0.55f;
        }

        Jingle.Chord(buffer, Voices.Brass, 0.78f, 0.3f, [52, 59, 64, 71], 0.25f);
        Drums.Kick(buffer, 0, 0.5f, decay: 0.6f, low: 40f, high: 90f);
        Processing.AddReverb(buffer, 0.2f, 0.6f);
        return buffer;
    }

    /// <summary>The goal shrinks: a cartoon slide down with a wobble.</summary>
    public static float[] GoalShrink() => Slide(Synth.Midi(84), Synth.Midi(60));

    /// <summary>The goal grows back: the same slide going up.</summary>
    public static float[] GoalGrow() => Slide(Synth.Midi(60), Synth.Midi(84));

    private static float[] Slide(float fromHz, float toHz)
    {
        var buffer = Synth.Silence(0.75f);
        var phasor = new Phasor();
        var wobble = new Phasor();
        var filter = Biquad.LowPass(3500f, 0.8f);
        var count = Synth.Samples(0.6f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var k = t / 0.6f;
            var eased = k * k * (3f - 2f * k);
            var f = fromHz * MathF.Pow(toHz / fromHz, eased) * (1f + 0.03f * Osc.Sine(wobble.Next(11f)));
            var p = phasor.Next(f);
            var tone = Osc.Triangle(p) * 0.7f + Osc.Square(p, f / Synth.Rate, 0.3f) * 0.25f;
            var level = MathF.Min(1f, t / 0.01f) * MathF.Min(1f, (0.6f - t) / 0.08f);
            buffer[i] += filter.Process(tone) * level * 0.6f;
        }

        Processing.AddEcho(buffer, 0.11f, 0.25f, 0.2f);
        return buffer;
    }

    /// <summary>A tone gliding exponentially from one pitch to another, fading at both ends.</summary>
    private static void Glide(float[] buffer, float at, float seconds, float fromHz, float toHz, float gain, bool square)
    {
        var phasor = new Phasor();
        var wobble = new Phasor();
        var filter = Biquad.LowPass(5000f, 0.7f);
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var k = t / seconds;
            var f = fromHz * MathF.Pow(toHz / fromHz, k) * (1f + 0.02f * k * Osc.Sine(wobble.Next(24f)));
            var p = phasor.Next(f);
            var tone = square ? Osc.Square(p, f / Synth.Rate, 0.5f) * 0.6f : Osc.Sine(p);
            var level = MathF.Min(1f, t / 0.01f) * MathF.Pow(1f - k, 0.7f);
            buffer[start + i] += filter.Process(tone) * level * gain;
        }
    }

    /// <summary>Noise through a band that sweeps up then down, swelling in the middle.</summary>
    private static void Whoosh(float[] buffer, float at, float seconds, float lowHz, float highHz, float gain)
    {
        var noise = new Noise(41);
        var band = new Biquad();
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var k = (float)i / count;
            var arc = Osc.Sine(0.5f * k);
            if (i % 16 == 0) band.SetBandPass(lowHz + (highHz - lowHz) * arc * (1.2f - k), 1.4f);
            buffer[start + i] += band.Process(noise.Next()) * arc * arc * gain * 1.8f;
        }
    }

    /// <summary>Twinkling high noise, chopped into glints, with its band rising.</summary>
    private static void Shimmer(float[] buffer, float at, float seconds, float fromHz, float toHz, float gain)
    {
        var noise = new Noise(43);
        var band = new Biquad();
        var glints = new Phasor();
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var k = (float)i / count;
            if (i % 16 == 0) band.SetBandPass(fromHz + (toHz - fromHz) * k, 3f);
            var glint = MathF.Pow(0.5f + 0.5f * Osc.Sine(glints.Next(38f)), 4f);
            buffer[start + i] += band.Process(noise.Next()) * glint * Osc.Sine(0.5f * k) * gain * 3f;
        }
    }
}
