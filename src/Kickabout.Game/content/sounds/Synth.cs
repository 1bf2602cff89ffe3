using Kickabout.Engine.Audio;

namespace Kickabout.Game.Content.Sounds;

/// <summary>Units shared by the sound code: the sample rate, pitches and levels.</summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz); fractions bend the pitch.</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float Decibels(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>1 until the last <paramref name="seconds"/> of <paramref name="count"/> samples, then a linear fall to 0.</summary>
    public static float FadeOut(int i, int count, float seconds = 0.005f) => MathF.Min(1f, (count - i) / (Rate * seconds));

    /// <summary>A cheap tanh-like soft clip: near-linear for small values, flat at ±1 from ±3.</summary>
    public static float SoftClip(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
