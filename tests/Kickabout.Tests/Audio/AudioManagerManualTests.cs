/*
 * Exercises the channels that a caller keeps and plays again. PlayManualSound without a channel
 * makes one and lists it in fxSourcesManual_; given a listed channel it reuses it, and given
 * another it returns null. Unlike effects, these channels outlive their clip and a screen change,
 * and go only through DeleteManualAudioSource.
 */
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;

namespace Kickabout.Tests.Audio;

public class AudioManagerManualTests
{
    [Theory]
    [InlineData(true, 0.6f, 0.6f)]
    [InlineData(false, 0.6f, 0f)]
    public void AManualChannelIsKeptAfterItsClipEndsAndCanPlayAgain(bool soundOn, float playVolume, float expected)
    {
        using var audio = new AudioFixture(audioOnOff: soundOn ? 1 : 0);
        var channel = audio.Manager.PlayManualSound(AudioFixture.Short, playVolume: playVolume)!;

        Assert.Equal([channel], audio.Manager.fxSourcesManual_);
        Assert.Empty(audio.Manager.fxSources_);
        Assert.Equal(expected, channel.Volume);
        Assert.True(audio.Manager.IsManualSoundPlaying(channel));

        audio.StepSeconds(AudioFixture.Short.Length + 0.1);
        audio.Load("B");

        Assert.True(audio.Holds(channel));
        Assert.False(audio.Manager.IsManualSoundPlaying(channel));

        // Passing the channel back restarts it with a new clip and volume: the earlier 0.6 is
        // forgotten, and the sound switch is applied again.
        var again = audio.Manager.PlayManualSound(AudioFixture.Long, channel, 1f);

        Assert.Same(channel, again);
        Assert.Same(AudioFixture.Long, channel.Clip);
        Assert.Equal(soundOn ? 1f : 0f, channel.Volume);
        Assert.True(audio.Manager.IsManualSoundPlaying(channel));
        Assert.Equal([channel], audio.Manager.fxSourcesManual_);
    }

    [Fact]
    public void AChannelTheManagerDoesNotKeepIsNeitherPlayedNorDeleted()
    {
        using var audio = new AudioFixture();
        var effect = audio.Manager.PlaySound(AudioFixture.Long);
        var stranger = new GameObject(audio.Runtime, "stranger").AddComponent<AudioSource>();

        // An effect channel belongs to the manager's object but not to its manual list, so it is
        // refused just like a channel on another object.
        foreach (var channel in new[] { effect, stranger })
        {
            Assert.Null(audio.Manager.PlayManualSound(AudioFixture.Short, channel));
            Assert.False(audio.Manager.DeleteManualAudioSource(channel));
        }

        Assert.False(audio.Manager.IsManualSoundPlaying(effect));
        Assert.Same(AudioFixture.Long, effect.Clip);
        Assert.Null(stranger.Clip);
        Assert.Empty(audio.Manager.fxSourcesManual_);
    }

    [Fact]
    public void DeletingAManualChannelDestroysItAtTheEndOfTheFrame()
    {
        using var audio = new AudioFixture();
        var kept = audio.Manager.PlayManualSound(AudioFixture.Long)!;
        var deleted = audio.Manager.PlayManualSound(AudioFixture.Long)!;

        Assert.True(audio.Manager.DeleteManualAudioSource(deleted));
        // The first call has already taken the channel off the list, so the second finds nothing,
        // although the component lives until the frame ends.
        Assert.False(audio.Manager.DeleteManualAudioSource(deleted));
        Assert.Equal([kept], audio.Manager.fxSourcesManual_);
        Assert.False(audio.Manager.IsManualSoundPlaying(deleted));

        audio.Step();

        Assert.False(audio.Holds(deleted));
        Assert.True(audio.Holds(kept));
    }
}
