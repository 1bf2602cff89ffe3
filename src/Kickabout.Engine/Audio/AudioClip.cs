namespace Kickabout.Engine.Audio;

/// <summary>
/// A mono sound, made from float samples in -1..1 and held as 16-bit samples: half the memory, and the music loops
/// are most of what the game holds in memory.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>What one step of a held sample is worth as a float sample.</summary>
    public const float SampleStep = 1f / short.MaxValue;

    private readonly short[] samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i];
            if (!float.IsFinite(sample)) throw new ArgumentException($"Sample {i} of {name} is {sample}.", nameof(samples));
            this.samples[i] = (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
        }
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The held samples; <see cref="SampleStep"/> turns one into a float sample.</summary>
    public ReadOnlySpan<short> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Sample <paramref name="index"/> as a float in -1..1.</summary>
    public float this[int index] => samples[index] * SampleStep;

    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => Name;
}
