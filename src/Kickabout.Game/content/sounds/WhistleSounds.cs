namespace Kickabout.Game.Content.Sounds;

/// <summary>The referee's pea whistle: a bright tone near 3 kHz that the rolling pea warbles fast.</summary>
public static class WhistleSounds
{
    /// <summary>One firm kick-off blast.</summary>
    public static float[] Whistle()
    {
        var buffer = Synth.Silence(1.1f);
        Blast(buffer, 0f, 0.72f, 3050f, seed: 3);
        return Finish(buffer);
    }

    /// <summary>Full time: two short blasts and a long one.</summary>
    public static float[] EndWhistle()
    {
        var buffer = Synth.Silence(2.1f);
        Blast(buffer, 0f, 0.22f, 3050f, seed: 5);
        Blast(buffer, 0.36f, 0.22f, 3070f, seed: 6);
        Blast(buffer, 0.72f, 1.0f, 3000f, seed: 7);
        return Finish(buffer);
    }

    private static void Blast(float[] buffer, float at, float seconds, float pitch, uint seed)
    {
        var tone = new Phasor();
        var warble = new Phasor();
        var noise = new Noise(seed);
        var wander = new OnePole(3f);
        var breath = Biquad.BandPass(pitch, 6f);
        var hiss = Biquad.HighPass(5000f);
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds + 0.06f), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var blow = MathF.Min(1f, t / 0.018f) * MathF.Max(0f, MathF.Min(1f, (seconds + 0.05f - t) / 0.05f));
            // The pea's roll wanders around 30 Hz; each pass over the hole dips the loudness sharply
            // and pulls the pitch, which makes the trill.
            var rate = 30f + 900f * wander.Low(noise.Next());
            var spin = warble.Next(rate);
            var roll = Osc.Sine(spin) + 0.35f * Osc.Sine(2f * spin);
            var scoop = 1f - 0.1f * MathF.Exp(-t / 0.025f) - 0.03f * (1f - blow);
            var f = pitch * scoop * (1f + 0.04f * roll);
            var p = tone.Next(f);
            var whistle = Osc.Sine(p) + 0.16f * Osc.Sine(2f * p) + 0.05f * Osc.Sine(3f * p);
            var air = breath.Process(noise.Next()) * 0.6f + hiss.Process(noise.Next()) * 0.03f;
            var chop = 0.62f + 0.38f * MathF.Max(-1f, roll) / 1.35f;
            buffer[start + i] += (whistle * chop + air) * blow * 0.5f;
        }
    }

    private static float[] Finish(float[] buffer)
    {
        Processing.AddReverb(buffer, 0.25f, 0.45f);
        return buffer;
    }
}
