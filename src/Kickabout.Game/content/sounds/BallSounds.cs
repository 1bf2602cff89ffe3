namespace Kickabout.Game.Content.Sounds;

/// <summary>A boot meeting the ball: a falling thump for the ball's body and a leather slap on top.</summary>
public static class BallSounds
{
    /// <summary>A light tap, a firm kick and a heavy strike.</summary>
    public static IReadOnlyList<float[]> Hits() =>
    [
        Thump(high: 340f, low: 150f, body: 0.045f, slap: 0.55f, slapHz: 2600f, seed: 1),
        Thump(high: 260f, low: 105f, body: 0.06f, slap: 0.45f, slapHz: 1900f, seed: 2),
        Thump(high: 200f, low: 75f, body: 0.085f, slap: 0.4f, slapHz: 1400f, seed: 3),
    ];

    private static float[] Thump(float high, float low, float body, float slap, float slapHz, uint seed)
    {
        var buffer = Synth.Silence(body * 5f);
        var phasor = new Phasor();
        var noise = new Noise(seed);
        var leather = Biquad.BandPass(slapHz, 1.2f);
        var hollow = Biquad.BandPass(high * 2.4f, 4f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Synth.Rate;
            var f = low + (high - low) * MathF.Exp(-t / 0.012f);
            var thud = Osc.Sine(phasor.Next(f)) * MathF.Exp(-t / body);
            var n = noise.Next();
            var smack = leather.Process(n) * MathF.Exp(-t / 0.007f) * slap * 3.5f;
            var ring = hollow.Process(n) * MathF.Exp(-t / (body * 0.6f)) * 1.2f;
            buffer[i] = Synth.SoftClip((thud + smack + ring) * 1.8f) * MathF.Min(1f, t / 0.0004f);
        }

        return buffer;
    }
}
