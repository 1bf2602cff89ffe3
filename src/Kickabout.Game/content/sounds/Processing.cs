using System.Numerics;

namespace Kickabout.Game.Content.Sounds;

/// <summary>Whole-buffer steps that finish a sound: echo, saturation, edges, loop seams and level.</summary>
public static class Processing
{
    /// <summary>
    /// Turns <paramref name="signal"/> into the repeats of a damped feedback echo of it, without the
    /// signal itself. With a <paramref name="preroll"/>, the signal is a loop and the echo first runs
    /// over that many samples of its end, so the repeats of the end sound at the start.
    /// </summary>
    public static void EchoInPlace(float[] signal, int delay, float feedback, float damping = 3000f, int preroll = 0)
    {
        var line = new float[delay];
        var tone = new OnePole(damping);
        var index = 0;
        for (var k = -preroll; k < signal.Length; k++)
        {
            var delayed = line[index];
            line[index] = tone.Low(Looped(signal, k) + delayed * feedback);
            if (k >= 0) signal[k] = delayed;
            if (++index == delay) index = 0;
        }
    }

    /// <summary>Sample <paramref name="k"/> of a loop, counting back from its end when negative.</summary>
    internal static float Looped(float[] loop, int k) => loop[k >= 0 ? k : (k % loop.Length + loop.Length) % loop.Length];

    /// <summary>Adds a damped feedback echo at <paramref name="mix"/>.</summary>
    public static void AddEcho(float[] buffer, float seconds, float feedback, float mix)
    {
        var repeats = buffer.ToArray();
        EchoInPlace(repeats, Synth.Samples(seconds), feedback);
        AddScaled(buffer, repeats, mix);
    }

    /// <summary>Adds a room's reverberation at <paramref name="mix"/>.</summary>
    public static void AddReverb(float[] buffer, float mix, float size = 0.8f) => Reverb.AddTo(buffer.ToArray(), buffer, mix, size);

    /// <summary>Adds <paramref name="from"/> times <paramref name="gain"/> into <paramref name="into"/>, as far as both reach.</summary>
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        var count = Math.Min(into.Length, from.Length);
        var width = Vector<float>.Count;
        var scale = new Vector<float>(gain);
        var i = 0;
        for (; i <= count - width; i += width) (new Vector<float>(into[i..]) + new Vector<float>(from[i..]) * scale).CopyTo(into[i..]);
        for (; i < count; i++) into[i] += from[i] * gain;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var width = Vector<float>.Count;
        var peaks = Vector<float>.Zero;
        var i = 0;
        for (; i <= buffer.Length - width; i += width) peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(buffer[i..])));
        var peak = 0f;
        for (var k = 0; k < width; k++) peak = Math.Max(peak, peaks[k]);
        for (; i < buffer.Length; i++) peak = Math.Max(peak, Math.Abs(buffer[i]));
        return peak;
    }

    /// <summary>Soft saturation that keeps the peak; the drive sets how much it rounds the loud parts.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        var norm = 1f / Synth.SoftClip(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Synth.SoftClip(buffer[i] * drive) * norm;
    }

    /// <summary>Short linear fades so a clip starts and ends at silence without a click.</summary>
    public static void FadeEdges(float[] buffer, float inSeconds, float outSeconds)
    {
        var fadeIn = Math.Min(Synth.Samples(inSeconds), buffer.Length);
        for (var i = 0; i < fadeIn; i++) buffer[i] *= (float)i / fadeIn;
        var fadeOut = Math.Min(Synth.Samples(outSeconds), buffer.Length);
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>
    /// Turns a loop round so that it starts at the quietest zero crossing within
    /// <paramref name="searchSeconds"/> before its end: played from the top it then starts without
    /// a click, and its length (whole bars) and seam are unchanged.
    /// </summary>
    public static void StartAtQuietCrossing(float[] loop, float searchSeconds = 0.005f)
    {
        var best = 0;
        var quietest = MathF.Abs(loop[^1]) + MathF.Abs(loop[0]);
        for (var back = 1; back <= Synth.Samples(searchSeconds); back++)
        {
            var before = loop[^(back + 1)];
            var after = loop[^back];
            var step = MathF.Abs(before) + MathF.Abs(after);
            if (MathF.Sign(before) != MathF.Sign(after) && step < quietest) (best, quietest) = (back, step);
        }

        // Rotating right by <best> is three reversals, done in place.
        Array.Reverse(loop);
        Array.Reverse(loop, 0, best);
        Array.Reverse(loop, best, loop.Length - best);
    }

    /// <summary>Scales the buffer so its highest peak sits at <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalise(float[] buffer, float peakDb)
    {
        var peak = Peak(buffer);
        if (peak == 0f) return;
        var scale = Synth.Decibels(peakDb) / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>Cuts trailing near-silence (below -60 dB of the peak), keeping a short fade.</summary>
    public static float[] TrimTail(float[] buffer)
    {
        var floor = Peak(buffer) * 0.001f;
        var end = buffer.Length;
        while (end > 1 && MathF.Abs(buffer[end - 1]) < floor) end--;
        return buffer[..Math.Min(buffer.Length, end + Synth.Samples(0.01f))];
    }
}
