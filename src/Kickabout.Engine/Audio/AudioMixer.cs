using Kickabout.Engine.Core;

namespace Kickabout.Engine.Audio;

/// <summary>Mixes every playing source. A device backend pulls samples; without one, playback just moves on with time.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    private readonly Runtime runtime;
    private readonly List<AudioSource> live = new();
    private float[] scratch = new float[4096];
    private double owed;

    internal AudioMixer(Runtime runtime) => this.runtime = runtime;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Fills <paramref name="output"/> with the next mono samples, clipped softly to -1..1.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        foreach (var source in Sources()) source.MixInto(output, SampleRate, audible: true);
        for (var i = 0; i < output.Length; i++) output[i] = MathF.Tanh(output[i] * MasterVolume);
    }

    /// <summary>Moves playback on by <paramref name="seconds"/> with nothing heard (no device).</summary>
    public void AdvanceSilently(float seconds)
    {
        owed += seconds * SampleRate;
        var count = (int)owed;
        if (count == 0) return;
        owed -= count;
        if (scratch.Length < count) scratch = new float[count];
        var span = scratch.AsSpan(0, count);
        foreach (var source in Sources()) source.MixInto(span, SampleRate, audible: false);
    }

    /// <summary>The playing sources, gathered first so a source that starts or stops another mid-mix changes nothing.</summary>
    private List<AudioSource> Sources()
    {
        live.Clear();
        foreach (var source in runtime.Scenes.FindObjectsOfType<AudioSource>())
        {
            if (source.IsActiveAndEnabled) live.Add(source);
        }

        return live;
    }
}
