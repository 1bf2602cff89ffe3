/*
 * Checks the sound bank's clips as data, without playing them: length, peak, quiet ends, smooth
 * loops and distinct ball hits. Clip names feed the theories, and Clip looks each one up again in
 * the shared bank.
 */
using Kickabout.Engine.Audio;
using Kickabout.Game.Content.Sounds;

namespace Kickabout.Tests.Audio;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Instance;

    public static TheoryData<string> ClipNames() => new(Bank.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsAFiniteMonoSoundWithAPeakInRange(string name)
    {
        var clip = Clip(name);

        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.NotEqual(0, clip.SampleCount);
        // The lower bound rejects a clip that is all silence.
        Assert.InRange(Peak(clip), 1e-3f, 1f);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipStartsAndEndsWithoutAClick(string name)
    {
        var clip = Clip(name);

        Assert.InRange(Math.Abs(clip[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip[clip.SampleCount - 1]), 0f, 0.01f);
    }

    [Fact]
    public void TheMusicLoopsLastAtLeastThirtySecondsAndJoinSmoothly()
    {
        foreach (var music in new[] { Bank.MenuMusic, Bank.MatchMusic })
        {
            Assert.True(music.Length >= 30f, $"{music.Name} lasts {music.Length} s");
            // A loop jumps from its last sample to its first, so a large gap between the two would
            // be heard as a click.
            Assert.InRange(Math.Abs(music[music.SampleCount - 1] - music[0]), 0f, 0.02f);
        }
    }

    [Fact]
    public void TheBallHasThreeDifferentHits()
    {
        var hits = Bank.BallHits;

        Assert.Equal(3, hits.Count);
        Assert.False(hits[0].Samples.SequenceEqual(hits[1].Samples));
        Assert.False(hits[1].Samples.SequenceEqual(hits[2].Samples));
        Assert.False(hits[0].Samples.SequenceEqual(hits[2].Samples));
    }

    /// <summary>
    /// Single throws when two clips share a name, so names have to be unique in the bank.
    /// </summary>
    private static AudioClip Clip(string name) => Bank.All.Single(c => c.Name == name);

    private static float Peak(AudioClip clip) => Enumerable.Range(0, clip.SampleCount).Max(i => Math.Abs(clip[i]));
}
