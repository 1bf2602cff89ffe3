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
            // The pea's roll wanders around 32 Hz; it shakes both pitch and loudness.
            var rate = 32f + 700f * wander.Low(noise.Next());
            var roll = Osc.Sine(warble.Next(rate));
            var scoop = 1f - 0.1f * MathF.Exp(-t / 0.025f) - 0.03f * (1f - blow);
            var f = pitch * scoop * (1f + 0.045f * roll);
            var p = tone.Next(f);
            var whistle = Osc.Sine(p) + 0.16f * Osc.Sine(2f * p % 1f) + 0.05f * Osc.Sine(3f * p % 1f);
            var air = breath.Process(noise.Next()) * 0.6f + hiss.Process(noise.Next()) * 0.04f;
            var chop = 0.72f + 0.28f * roll;
            buffer[start + i] += (whistle * chop + air) * blow * 0.5f;
        }
    }

    private static float[] Finish(float[] buffer)
    {
        Processing.AddReverb(buffer, 0.25f, 0.45f);
        return buffer;
    }
}
