/*
 * Filters a signal one sample at a time, each struct carrying its past in its own fields, so every
 * signal needs its own instance and samples must arrive in order. Biquad's tuning methods turn a
 * frequency and q into coefficients through Prepare and Set, and Process applies them; until one
 * has run, a new Biquad puts out only zeros. Retuning replaces the coefficients but keeps the
 * history, so a cutoff can sweep mid-sound.
 */
namespace Kickabout.Game.Content.Sounds;

/// <summary>A one-pole low-pass: a gentle 6 dB per octave roll-off above its cutoff.</summary>
public struct OnePole(float cutoff)
{
    private readonly float coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Synth.Rate);
    private float low;

    public float Low(float x) => low += coefficient * (x - low);
}

/// <summary>A two-pole filter (RBJ cookbook biquad), retunable while it runs.</summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad LowPass(float hz, float q = 0.707f)
    {
        var f = new Biquad();
        f.SetLowPass(hz, q);
        return f;
    }

    public static Biquad HighPass(float hz, float q = 0.707f)
    {
        var f = new Biquad();
        f.SetHighPass(hz, q);
        return f;
    }

    public static Biquad BandPass(float hz, float q)
    {
        var f = new Biquad();
        f.SetBandPass(hz, q);
        return f;
    }

    public void SetLowPass(float hz, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float hz, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(float hz, float q)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older sample moves first; the other way round, both slots would hold the newest one.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float hz, float q)
    {
        // The clamp keeps w below 0.9 pi, so its sine stays positive and, for a positive q, the
        // later divisor 1 + alpha stays above 1.
        var w = 2f * MathF.PI * Math.Clamp(hz, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private void Set(float n0, float n1, float n2, float d0, float d1, float d2)
    {
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
