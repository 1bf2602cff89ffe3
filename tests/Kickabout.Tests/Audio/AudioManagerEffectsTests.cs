/*
 * Exercises the manager's one-shot effects: starting, ending, stopping and fading after a screen
 * change. Each test builds its own AudioFixture, calls the manager, then moves time on, because
 * finished channels are noticed and removed by frame updates and not by the calls. The manager
 * keeps an effect's channel, its scene flag and its fade flag at the same index of three lists,
 * and the tests read those lists directly. Holds then tells whether the channel component itself
 * has gone from the manager's object.
 */
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;

namespace Kickabout.Tests.Audio;

public class AudioManagerEffectsTests
{
    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 0.4f, 0.4f)]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 0.4f, 0f)]
    public void AnEffectPlaysOnItsOwnChannelAtItsVolumeOrSilentlyAndGoesWhenItEnds(bool soundOn, float playVolume, float expected)
    {
        using var audio = new AudioFixture(audioOnOff: soundOn ? 1 : 0);
        var channel = audio.Manager.PlaySound(AudioFixture.Short, playVolume);

        Assert.True(channel.IsPlaying);
        Assert.Same(AudioFixture.Short, channel.Clip);
        Assert.Equal(expected, channel.Volume);
        Assert.Same(audio.Manager.GameObject, channel.GameObject);
        Assert.Equal([channel], audio.Manager.fxSources_);

        // The extra 0.05 s gives the manager a few frames after the clip's end to see the stopped
        // channel, drop it from the lists and have it destroyed.
        audio.StepSeconds(AudioFixture.Short.Length + 0.05);

        Assert.Empty(audio.Manager.fxSources_);
        Assert.Empty(audio.Manager.fxSources_SceneDependant);
        Assert.Empty(audio.Manager.fxSources_BajarVolumen);
        Assert.False(audio.Holds(channel));
    }

    [Fact]
    public void EveryEffectGetsAFreshChannelAndTheThreeListsStayInStep()
    {
        using var audio = new AudioFixture();
        var first = audio.Manager.PlaySound(AudioFixture.Long, sceneDependant: false);
        var second = audio.Manager.PlaySound(AudioFixture.Short);
        var third = audio.Manager.PlaySound(AudioFixture.Long, 0.5f, true);

        Assert.Equal([first, second, third], audio.Manager.fxSources_);
        Assert.Equal([false, true, true], audio.Manager.fxSources_SceneDependant);
        Assert.Equal([false, false, false], audio.Manager.fxSources_BajarVolumen);

        // Half a second outlasts the 0.2 s clip but not the 5 s ones, so the middle entry goes.
        // The flags left, false then true, show that the same index was removed from each list.
        audio.StepSeconds(0.5);

        Assert.Equal([first, third], audio.Manager.fxSources_);
        Assert.Equal([false, true], audio.Manager.fxSources_SceneDependant);
        Assert.Equal([false, false], audio.Manager.fxSources_BajarVolumen);
    }

    [Fact]
    public void ClickAndWrongPlayTheirClipsAsSceneEffects()
    {
        using var audio = new AudioFixture();
        var click = audio.Manager.PlayClick();
        var wrong = audio.Manager.PlayWrong(0.5f);

        Assert.Same(AudioFixture.Click, click.Clip);
        Assert.Same(AudioFixture.Wrong, wrong.Clip);
        Assert.Equal(0.5f, wrong.Volume);
        Assert.Equal([true, true], audio.Manager.fxSources_SceneDependant);
    }

    [Fact]
    public void AnEffectWithoutAClipIsRemovedOnTheNextFrame()
    {
        using var audio = new AudioFixture();
        var channel = audio.Manager.PlaySound(null);
        // PlaySound returns a channel even without a clip. It never starts, so the next frame
        // treats it like one that has ended.
        Assert.False(channel.IsPlaying);

        audio.Step();

        Assert.Empty(audio.Manager.fxSources_);
        Assert.False(audio.Holds(channel));
    }

    [Fact]
    public void StopSoundStopsAnEffectOfTheManagerWhichGoesOnTheNextFrame()
    {
        using var audio = new AudioFixture();
        var effect = audio.Manager.PlaySound(AudioFixture.Long);
        var manual = audio.Manager.PlayManualSound(AudioFixture.Long)!;
        var stranger = new GameObject(audio.Runtime, "stranger").AddComponent<AudioSource>();

        // StopSound accepts just the channels in the effects list: a kept channel and another
        // object's channel both give false and are left alone.
        Assert.False(audio.Manager.StopSound(manual));
        Assert.False(audio.Manager.StopSound(stranger));
        Assert.True(audio.Manager.StopSound(effect));
        Assert.False(effect.IsPlaying);
        Assert.True(manual.IsPlaying);

        audio.Step();

        Assert.Empty(audio.Manager.fxSources_);
        Assert.False(audio.Holds(effect));
    }

    [Fact]
    public void AfterASceneLoadTheScenesEffectsFadeOutInAFadeTimeAndTheOthersPlayOn()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        var sceneEffect = audio.Manager.PlaySound(AudioFixture.Long);
        var quieterSceneEffect = audio.Manager.PlaySound(AudioFixture.Long, 0.8f);
        var lasting = audio.Manager.PlaySound(AudioFixture.Long, sceneDependant: false);
        var manual = audio.Manager.PlayManualSound(AudioFixture.Long)!;

        // Load runs the frame in which the new screen takes over, so the scene effects are already
        // marked for fading when it returns.
        audio.Load("B");
        audio.StepSeconds(0.15);

        Assert.Equal([true, true, false], audio.Manager.fxSources_BajarVolumen);
        Assert.InRange(sceneEffect.Volume, 0.4f, 0.6f);
        // The fade takes off a fixed amount per second and does not scale with the starting
        // volume: halfway through, 0.8 has lost about 0.5 and stands near 0.3. A proportional fade
        // would leave 0.4 and fail here.
        Assert.InRange(quieterSceneEffect.Volume, 0.15f, 0.35f);
        Assert.Equal(1f, lasting.Volume);

        // That makes 0.35 s since the load, past the 0.3 s a full fade takes.
        audio.StepSeconds(0.2);

        Assert.Equal([lasting], audio.Manager.fxSources_);
        Assert.False(audio.Holds(sceneEffect));
        Assert.False(audio.Holds(quieterSceneEffect));
        Assert.True(lasting.IsPlaying);
        Assert.Equal(1f, lasting.Volume);
        Assert.True(manual.IsPlaying);
        Assert.Equal(1f, manual.Volume);
        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);
        Assert.Equal(1f, audio.Music.Volume);
    }

    [Fact]
    public void AnEffectStartedAfterTheLoadIsNotFaded()
    {
        using var audio = new AudioFixture();
        audio.Load("B");
        // This effect depends on the scene by default, but the load has already marked its
        // effects, so its own fade flag stays false.
        var fresh = audio.Manager.PlaySound(AudioFixture.Long);

        audio.StepSeconds(0.5);

        Assert.Equal([fresh], audio.Manager.fxSources_);
        Assert.Equal(1f, fresh.Volume);
    }
}
