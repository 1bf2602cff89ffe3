/*
 * Plays clips by moving a read position through each clip's held samples and adding what it finds
 * into a buffer that AudioMixer passes in. Play and PlayOneShot only create voices; MixInto reads
 * them, moves them on and drops those that have ended. Sound and time therefore advance only when
 * MixInto is called, also in the silent case.
 */
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Audio;

/// <summary>A playback channel on an object: one clip at a time, plus fire-and-forget one-shots.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = new();

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => main is not null;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => main is { } v ? (float)v.Position / v.Clip.SampleRate : 0f;

    private Voice? main;

    public void Play()
    {
        // Without a clip, a voice already playing goes on. The voice keeps the clip it was made
        // with, so setting Clip later changes nothing until the next Play.
        if (Clip is null) return;
        main = new Voice(Clip, 1f);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => oneShots.Add(new Voice(clip, volumeScale));

    public void Stop()
    {
        main = null;
        oneShots.Clear();
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Stop();

    /// <summary>Adds this source's next samples into <paramref name="mix"/> and moves playback on.</summary>
    internal void MixInto(Span<float> mix, int sampleRate, bool audible)
    {
        // Loop and Volume are read at each mix, so turning Loop off lets the current pass play to
        // its end.
        if (main is { } m && !Advance(m, mix, Volume, sampleRate, audible, Loop)) main = null;
        // Runs backwards so that RemoveAt shifts only voices already mixed.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Advance(oneShots[i], mix, Volume * oneShots[i].Gain, sampleRate, audible, loop: false)) oneShots.RemoveAt(i);
        }
    }

    private static bool Advance(Voice v, Span<float> mix, float gain, int sampleRate, bool audible, bool loop)
    {
        // Clip samples per output sample: a 22050 Hz clip mixed at 44100 gives 0.5, so each held
        // sample is used twice, with no interpolation.
        var step = (double)v.Clip.SampleRate / sampleRate;
        var samples = v.Clip.Samples;
        if (samples.Length == 0) return false;
        var scale = gain * AudioClip.SampleStep;
        for (var i = 0; i < mix.Length; i++)
        {
            var index = (int)v.Position;
            if (index >= samples.Length)
            {
                if (!loop) return false;
                // Keeps the overshoot rather than going back to zero, so the loop stays in time:
                // with 100 samples, position 100.5 becomes 0.5.
                v.Position -= samples.Length;
                index = (int)v.Position;
            }

            if (audible) mix[i] += samples[index] * scale;
            v.Position += step;
        }

        // A voice that ends exactly with the buffer is dropped now; a looping one past its end
        // wraps at the next call.
        return loop || v.Position < samples.Length;
    }

    private sealed class Voice(AudioClip clip, float gain)
    {
        public AudioClip Clip { get; } = clip;
        public float Gain { get; } = gain;
        public double Position { get; set; }
    }
}
