/*
 * Exercises the manager's single music channel: starting, cross-fading, stopping, volume changes
 * and the menu loop that may arrive late. PlayMusic starts at once when nothing plays; otherwise
 * it fades the old clip out over about 0.3 s and swaps the clip when silence is reached. The fade
 * advances with the frames, so tests step the fixture between calls and read the channel,
 * changingMusic_ and currentMusicVolume_. Several tests make a second call in the middle of a
 * fade, where the order of calls decides which clip is heard.
 */
namespace Kickabout.Tests.Audio;

public class AudioManagerMusicTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void MusicStartsAtOnceAtItsVolumeAndLoops(float playVolume)
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, playVolume);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);
        Assert.Equal(playVolume, audio.Music.Volume);
        Assert.Equal(playVolume, audio.Manager.currentMusicVolume_);

        // Six seconds of a four-second clip: the music can still be playing only if it loops.
        audio.StepSeconds(AudioFixture.MenuSong.Length * 1.5);

        Assert.True(audio.Manager.IsMusicPlaying());
    }

    [Fact]
    public void PlayingTheClipThatIsPlayingChangesNothing()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.8f);
        audio.StepSeconds(1);
        var position = audio.Music.Time;

        // The new volume is ignored together with the request, since this clip is already playing
        // and no fade is under way.
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.3f);
        audio.Step();

        Assert.False(audio.Manager.changingMusic_);
        Assert.Equal(0.8f, audio.Music.Volume);
        Assert.Equal(0.8f, audio.Manager.currentMusicVolume_);
        Assert.True(audio.Music.Time > position);
    }

    [Fact]
    public void WithTheMusicSwitchOffPlayMusicDoesNothing()
    {
        using var audio = new AudioFixture(musica: 0);
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.5f);
        audio.Step();

        Assert.False(audio.Manager.IsMusicPlaying());
        Assert.Null(audio.Music.Clip);
        // The remembered volume keeps its starting value of 1: with the switch off the call
        // returns before it records the 0.5.
        Assert.Equal(1f, audio.Manager.currentMusicVolume_);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.7f)]
    public void AnotherClipFadesTheMusicFromFullToSilenceThenStartsAtItsVolumeAtOnce(float firstVolume, float nextVolume)
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, firstVolume);
        audio.StepSeconds(1);

        audio.Manager.PlayMusic(AudioFixture.MatchSong, nextVolume);
        var volumes = new List<float>();
        // The frame that swaps the clip also adds its reading, so the last entry belongs to the
        // new clip and is cut off below. The loop ends only when the manager makes that swap.
        while (audio.Music.Clip == AudioFixture.MenuSong)
        {
            audio.Step();
            volumes.Add(audio.Music.Volume);
        }

        // The old clip's fade: linear from 1 (whatever it played at), falling 1/18 a frame at 60 frames a second.
        var fade = volumes[..^1];
        // Steps of 1/18 reach silence in 18 frames, or 0.3 s; rounding in the repeated subtraction
        // may shift the end by a frame.
        Assert.InRange(fade.Count, 17, 19);
        Assert.Equal(1f - 1f / 18f, fade[0], 3);
        for (var i = 1; i < fade.Count; i++) Assert.Equal(fade[i - 1] - 1f / 18f, fade[i], 3);
        Assert.Same(AudioFixture.MatchSong, audio.Music.Clip);
        Assert.Equal(nextVolume, audio.Music.Volume);
        Assert.Equal(nextVolume, audio.Manager.currentMusicVolume_);
        Assert.True(audio.Manager.IsMusicPlaying());
        // One frame lasts about 0.0167 s, so the new clip has started from its beginning within
        // the last frame.
        Assert.True(audio.Music.Time < 0.02f);
        Assert.False(audio.Manager.changingMusic_);
    }

    [Fact]
    public void ANewClipDuringAFadeReplacesTheNextClipAndStartsTheFadeAgain()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        audio.Manager.PlayMusic(AudioFixture.MatchSong);
        audio.StepSeconds(0.2);

        // After 0.2 s, or 12 frames, the volume is near 1 - 12/18 = 0.33. The new request sends it
        // back to 1, so another 0.2 s ends near 0.33 again. Without the restart, 0.4 s would have
        // passed and the clip would have been swapped already.
        audio.Manager.PlayMusic(AudioFixture.OtherSong, 0.9f);
        audio.StepSeconds(0.2);

        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);
        Assert.InRange(audio.Music.Volume, 0.2f, 0.5f);

        // Now 0.35 s have passed since the second request, enough to finish its fade. MatchSong,
        // the clip it replaced, is never heard.
        audio.StepSeconds(0.15);

        Assert.Same(AudioFixture.OtherSong, audio.Music.Clip);
        Assert.Equal(0.9f, audio.Music.Volume);
    }

    [Fact]
    public void StoppingWithAFadeSilencesTheMusicInAFadeTimeAndWithoutOneAtOnce()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        audio.Manager.StopMusic();
        // Nine of the 18 frames of the fade, so the volume should be near 0.5 and the clip still
        // playing.
        audio.StepSeconds(0.15);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.InRange(audio.Music.Volume, 0.4f, 0.6f);

        audio.StepSeconds(0.2);

        Assert.False(audio.Manager.IsMusicPlaying());
        Assert.False(audio.Manager.changingMusic_);

        audio.Manager.PlayMusic(AudioFixture.MatchSong);
        // No step follows, which shows that a stop without a fade takes effect inside the call.
        audio.Manager.StopMusic(withFade: false);

        Assert.False(audio.Manager.IsMusicPlaying());
    }

    [Fact]
    public void SwitchingMusicOffAndBackOnWithinAFadeBringsTheMusicBack()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        audio.Manager.SetMusicaOn(false);
        audio.StepSeconds(0.1);
        audio.Manager.SetMusicaOn(true);
        // The clip is still sounding, at about 0.67 after six frames, but it is fading out. The
        // rule that a playing clip is left alone must not apply here, or the fade would run on and
        // end in silence.
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        audio.StepSeconds(0.5);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);
        Assert.Equal(1f, audio.Music.Volume);
    }

    [Fact]
    public void StoppingAtOnceDuringAFadeEndsTheFadeSoTheNextMusicKeepsPlaying()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);
        audio.Manager.StopMusic();
        audio.StepSeconds(0.1);
        audio.Manager.StopMusic(withFade: false);
        audio.Manager.PlayMusic(AudioFixture.MatchSong);
        // Had the old fade survived the stop, it would have run out about 0.2 s into this wait and
        // silenced the new music.
        audio.StepSeconds(0.5);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MatchSong, audio.Music.Clip);
    }

    [Theory]
    [InlineData(true, true, 0.4f)]
    [InlineData(true, false, 0.8f)]
    [InlineData(false, true, 0.8f)]
    public void ChangeMusicVolumeActsOnlyOnPlayingMusicWithSoundOnAndKeepsTheRememberedVolume(bool playing, bool soundOn, float expected)
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.8f);
        // Stopping leaves the channel's volume at 0.8, which is why 0.8 is also expected for music
        // that is not playing.
        if (!playing) audio.Manager.StopMusic(withFade: false);
        if (!soundOn) audio.Manager.SetVolume(false);

        audio.Manager.ChangeMusicVolume(0.4f);

        Assert.Equal(expected, audio.Music.Volume);
        // The change reaches the channel alone; the volume remembered for later stays the one
        // given to PlayMusic.
        Assert.Equal(0.8f, audio.Manager.currentMusicVolume_);
    }

    [Fact]
    public void TheMenuLoopAskedForBeforeItIsMadeStartsWhenItArrives_UnlessOtherMusicWasAskedForMeanwhile()
    {
        using var audio = new AudioFixture();
        // A null menu clip means the loop is not made yet. PlayMenuMusic then only notes the
        // request, and MenuMusicMade stores the clip and starts it if the request still stands.
        audio.Manager.musicaMenu = null;

        audio.Manager.PlayMenuMusic();
        audio.Step();
        Assert.False(audio.Manager.IsMusicPlaying());
        audio.Manager.MenuMusicMade(AudioFixture.MenuSong);
        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);

        using var later = new AudioFixture();
        later.Manager.musicaMenu = null;
        later.Manager.PlayMenuMusic();
        // Asking for other music withdraws the waiting request, so the late clip is stored in
        // musicaMenu but not played.
        later.Manager.PlayMusic(AudioFixture.MatchSong);
        later.Manager.MenuMusicMade(AudioFixture.MenuSong);
        Assert.Same(AudioFixture.MatchSong, later.Music.Clip);
        Assert.Same(AudioFixture.MenuSong, later.Manager.musicaMenu);
    }
}
