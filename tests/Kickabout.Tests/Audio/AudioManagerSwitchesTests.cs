/*
 * Exercises the two stored switches, music and sound, and the rule that one manager is in charge.
 * The fixture can put values into the preferences before the manager is made, and Saved reads the
 * file again to show that a change reached the disk. SetVolume and ToggleVolume both flip the
 * sound switch but act on different channels, and the tests pin down that difference. The last two
 * tests count handlers on the engine's scene-loaded event to show that the live manager hooks in
 * once and unhooks when destroyed.
 */
using Kickabout.Engine.Core;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;

namespace Kickabout.Tests.Audio;

public class AudioManagerSwitchesTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, -1, false, false)]
    public void TheSwitchesStartFromTheirStoredValuesOnExactlyWhenOne(int? musica, int? audioOnOff, bool musicOn, bool soundOn)
    {
        // A missing entry counts as on. Of the stored values only 1 does, so 2 and -1 both mean
        // off.
        using var audio = new AudioFixture(musica, audioOnOff);

        Assert.Equal(musicOn, audio.Manager.GetMusicON());
        Assert.Equal(soundOn, audio.Manager.GetVolume());
    }

    [Fact]
    public void SoundOffMutesEffectsAndKeptChannelsButNotThePlayingMusic()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.8f);
        var effect = audio.Manager.PlaySound(AudioFixture.Long, 0.5f);
        var manual = audio.Manager.PlayManualSound(AudioFixture.Long, playVolume: 0.5f)!;

        audio.Manager.SetVolume(false);

        Assert.False(audio.Manager.GetVolume());
        Assert.Equal(0f, effect.Volume);
        Assert.Equal(0f, manual.Volume);
        // Music that is already playing keeps its volume here, while effects and kept channels go
        // to 0.
        Assert.Equal(0.8f, audio.Music.Volume);
        Assert.Equal(0, audio.Saved(PrefKeys.PP_audioOnOff));
    }

    [Fact]
    public void MusicStartedOrCrossFadedWhileSoundIsOffPlaysSilentlyUntilSoundIsBackOn()
    {
        using var audio = new AudioFixture();
        audio.Manager.SetVolume(false);
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.6f);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Equal(0f, audio.Music.Volume);
        // A start with the sound off leaves the remembered volume at 1 and does not take over the
        // 0.6. The cross-fade below does record its 0.7, and that is what returns with the sound.
        Assert.Equal(1f, audio.Manager.currentMusicVolume_);

        audio.Manager.PlayMusic(AudioFixture.MatchSong, 0.7f);
        audio.StepSeconds(0.15);
        // With the sound on, the fade would stand near 0.5 now; with it off, the channel must stay
        // silent while the fade still runs towards the swap.
        Assert.Equal(0f, audio.Music.Volume);
        audio.StepSeconds(0.2);
        Assert.Same(AudioFixture.MatchSong, audio.Music.Clip);
        Assert.Equal(0f, audio.Music.Volume);
        var effect = audio.Manager.PlaySound(AudioFixture.Long, 0.5f);
        var manual = audio.Manager.PlayManualSound(AudioFixture.Long, playVolume: 0.5f)!;

        audio.Manager.SetVolume(true);

        Assert.True(audio.Manager.GetVolume());
        Assert.Equal(0.7f, audio.Music.Volume);
        // Both were asked to play at 0.5, but switching the sound on sets them to full volume: the
        // requested volume is not kept for them.
        Assert.Equal(1f, effect.Volume);
        Assert.Equal(1f, manual.Volume);
        Assert.Equal(1, audio.Saved(PrefKeys.PP_audioOnOff));
    }

    [Fact]
    public void ToggleVolumeSetsEffectsAndMusicToSilenceOrFullAndLeavesKeptChannels()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong, 0.6f);
        var effect = audio.Manager.PlaySound(AudioFixture.Long, 0.5f);
        var manual = audio.Manager.PlayManualSound(AudioFixture.Long, playVolume: 0.5f)!;

        // Unlike SetVolume, the toggle also silences the playing music, and it leaves kept
        // channels as they are.
        audio.Manager.ToggleVolume();

        Assert.False(audio.Manager.GetVolume());
        Assert.Equal(0f, effect.Volume);
        Assert.Equal(0f, audio.Music.Volume);
        Assert.Equal(0.5f, manual.Volume);
        Assert.Equal(0, audio.Saved(PrefKeys.PP_audioOnOff));

        audio.Manager.ToggleVolume();

        Assert.True(audio.Manager.GetVolume());
        Assert.Equal(1f, effect.Volume);
        // The music comes back at full volume and not at the 0.6 it was started with.
        Assert.Equal(1f, audio.Music.Volume);
        Assert.Equal(0.5f, manual.Volume);
        Assert.Equal(1, audio.Saved(PrefKeys.PP_audioOnOff));
    }

    [Fact]
    public void MusicOffFadesTheMusicOutAndIsStored()
    {
        using var audio = new AudioFixture();
        audio.Manager.PlayMusic(AudioFixture.MenuSong);

        audio.Manager.SetMusicaOn(false);

        Assert.False(audio.Manager.GetMusicON());
        // No frame has run since the call, so the switch is written to the file by the call itself
        // and not by a later update.
        Assert.Equal(0, audio.Saved(PrefKeys.musica));
        audio.StepSeconds(0.15);
        Assert.InRange(audio.Music.Volume, 0.4f, 0.6f);
        audio.StepSeconds(0.2);
        Assert.False(audio.Manager.IsMusicPlaying());
    }

    [Fact]
    public void MusicOnIsStoredAndPlaysNothingUntilAskedTo()
    {
        using var audio = new AudioFixture(musica: 0);

        // Switching on only allows music; a separate PlayMusic call has to start it.
        audio.Manager.SetMusicaOn(true);
        audio.Step();

        Assert.True(audio.Manager.GetMusicON());
        Assert.Equal(1, audio.Saved(PrefKeys.musica));
        Assert.False(audio.Manager.IsMusicPlaying());

        audio.Manager.PlayMusic(audio.Manager.musicaMenu);

        Assert.True(audio.Manager.IsMusicPlaying());
        Assert.Same(AudioFixture.MenuSong, audio.Music.Clip);
    }

    [Fact]
    public void ASecondManagerLeavesTheFirstInChargeAndSetsNothingUp()
    {
        using var audio = new AudioFixture();
        var second = audio.AddManager("Audio again");
        // The step gives the second manager the chance to set itself up. It must neither make a
        // music channel nor add a scene-loaded handler, or each load would be handled twice.
        audio.Step();

        Assert.Same(audio.Manager, AudioManager.Instance);
        Assert.Null(second.GetComponent<Kickabout.Engine.Audio.AudioSource>());
        Assert.Single(SceneLoadedHandlers(audio));

        // Destroying the spare manager must not clear Instance or remove the handler, since both
        // belong to the first.
        GameObject.Destroy(second.GameObject);
        audio.Step();

        Assert.Same(audio.Manager, AudioManager.Instance);
        Assert.Single(SceneLoadedHandlers(audio));
    }

    [Fact]
    public void TheLiveManagerUnhooksItselfWhenDestroyed()
    {
        using var audio = new AudioFixture();

        GameObject.Destroy(audio.Manager.GameObject);
        audio.Step();

        Assert.Null(AudioManager.Instance);
        Assert.Empty(SceneLoadedHandlers(audio));
    }

    /// <summary>The handlers on the engine's scene-loaded event.</summary>
    private static Delegate[] SceneLoadedHandlers(AudioFixture audio)
    {
        // An event's handlers can be read only inside the class that declares it, so this reaches
        // for the private field that C# creates under the event's name. Renaming the event makes
        // the lookup return null and breaks the tests that use it.
        var field = audio.Runtime.Scenes.GetType().GetField("SceneLoaded", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        // The field is null while nobody is subscribed, which becomes an empty array.
        return (field.GetValue(audio.Runtime.Scenes) as Delegate)?.GetInvocationList() ?? [];
    }
}
