using Kickabout.Engine;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Scenes;
using Kickabout.Game.Core;

namespace Kickabout.Game.Audio;

/// <summary>
/// The one place that plays effects and music: a fresh channel per effect, removed when it ends or
/// fades out after a scene load; one looping music channel with 0.3 s fades between clips; and the
/// sound and music switches with their stored values.
/// </summary>
public sealed class AudioManager : Component
{
    private static readonly RuntimeSlot<AudioManager> InstanceSlot = new();

    public static AudioManager? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    internal readonly List<AudioSource> fxSources_ = new();
    internal readonly List<bool> fxSources_SceneDependant = new();
    internal readonly List<bool> fxSources_BajarVolumen = new();
    internal readonly List<AudioSource> fxSourcesManual_ = new();

    /// <summary>Made in Awake by the live manager; a refused second copy has none.</summary>
    internal AudioSource musicSource_ = null!;

    internal AudioClip? nextMusicClip_;
    internal bool changingMusic_;
    internal float fadeTimeInSeconds_ = 0.3f;
    internal float startTime_;
    internal bool volume_ = true;
    internal bool musicaON_ = true;
    internal float currentMusicVolume_ = 1f;
    internal float nextMusicVolume_ = 1f;

    public AudioClip? audioClick;
    public AudioClip? audioWrong;
    public AudioClip? musicaMenu;

    /// <summary>The menu asked for its loop before it was made.</summary>
    private bool menuMusicAwaited_;
    public AudioClip? musicaMundo1;

    private float Now => (float)Runtime.Clock.Time;

    protected override void Awake()
    {
        // A live manager refuses a newcomer.
        if (Instance is { GameObject.IsDestroyed: false }) return;

        Instance = this;
        musicSource_ = AddComponent<AudioSource>();
        musicSource_.PlayOnAwake = false;
        musicSource_.Loop = true;
        Runtime.Scenes.SceneLoaded += OnLevelFinishedLoading;
        musicaON_ = Runtime.Prefs.GetInt(PrefKeys.musica, 1) == 1;
        volume_ = Runtime.Prefs.GetInt(PrefKeys.PP_audioOnOff, 1) == 1;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Runtime.Scenes.SceneLoaded -= OnLevelFinishedLoading;
        Instance = null;
    }

    protected override void Update()
    {
        for (var i = fxSources_.Count - 1; i >= 0; i--)
        {
            if (!fxSources_[i].IsPlaying) RemoveEffect(i);
        }

        for (var i = fxSources_.Count - 1; i >= 0; i--)
        {
            if (!fxSources_BajarVolumen[i]) continue;
            var source = fxSources_[i];
            if (source.Volume <= 0f) RemoveEffect(i);
            else source.Volume = MathF.Max(0f, source.Volume - Runtime.Clock.DeltaTime / fadeTimeInSeconds_);
        }

        if (changingMusic_) UpdateMusicFade();
    }

    /// <summary>Plays an effect on a new channel, silently when sound is off; the channel goes when it ends.</summary>
    public AudioSource PlaySound(AudioClip? clip, float playVolume = 1f, bool sceneDependant = true)
    {
        var source = AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume_ ? playVolume : 0f;
        source.Play();
        fxSources_.Add(source);
        fxSources_SceneDependant.Add(sceneDependant);
        fxSources_BajarVolumen.Add(false);
        return source;
    }

    public AudioSource PlaySound(AudioClip? clip, bool sceneDependant) => PlaySound(clip, 1f, sceneDependant);

    public AudioSource PlayClick(float playVolume = 1f) => PlaySound(audioClick, playVolume, true);

    public AudioSource PlayWrong(float playVolume = 1f) => PlaySound(audioWrong, playVolume, true);

    /// <summary>Stops an effect channel; the next frame removes it.</summary>
    public bool StopSound(AudioSource AS)
    {
        var index = fxSources_.IndexOf(AS);
        if (index < 0) return false;
        fxSources_[index].Stop();
        return true;
    }

    /// <summary>Plays on a new kept channel, or again on a kept one; none when <paramref name="AS"/> is not ours.</summary>
    public AudioSource? PlayManualSound(AudioClip? clip, AudioSource? AS = null, float playVolume = 1f)
    {
        if (AS is null)
        {
            AS = AddComponent<AudioSource>();
            fxSourcesManual_.Add(AS);
        }
        else if (!fxSourcesManual_.Contains(AS))
        {
            return null;
        }

        AS.Clip = clip;
        AS.Volume = volume_ ? playVolume : 0f;
        AS.Play();
        return AS;
    }

    public bool IsManualSoundPlaying(AudioSource AS) => fxSourcesManual_.Contains(AS) && AS.IsPlaying;

    public bool DeleteManualAudioSource(AudioSource AS)
    {
        var index = fxSourcesManual_.IndexOf(AS);
        if (index < 0) return false;
        Destroy(fxSourcesManual_[index]);
        fxSourcesManual_.RemoveAt(index);
        return true;
    }

    /// <summary>Plays the menu's loop, or, while it is still being made, as soon as it is.</summary>
    public void PlayMenuMusic()
    {
        if (musicaMenu is null) menuMusicAwaited_ = true;
        else PlayMusic(musicaMenu);
    }

    /// <summary>The menu's loop is made: it joins the manager, and starts if the menu asked for it meanwhile.</summary>
    public void MenuMusicMade(AudioClip clip)
    {
        musicaMenu = clip;
        if (!menuMusicAwaited_) return;
        menuMusicAwaited_ = false;
        PlayMusic(clip);
    }

    /// <summary>Starts <paramref name="clip"/> at once, or cross-fades to it from other music; nothing when music is off.</summary>
    public void PlayMusic(AudioClip? clip, float playVolume = 1f)
    {
        menuMusicAwaited_ = false;
        if (!musicaON_) return;
        if (!musicSource_.IsPlaying)
        {
            if (volume_)
            {
                currentMusicVolume_ = playVolume;
                musicSource_.Volume = playVolume;
            }
            else
            {
                musicSource_.Volume = 0f;
            }

            musicSource_.Clip = clip;
            musicSource_.Play();
        }
        else if (musicSource_.Clip != clip || (changingMusic_ && nextMusicClip_ != clip))
        {
            // Asking again for the clip that is fading out brings it back after the fade instead of ending in silence.
            nextMusicClip_ = clip;
            nextMusicVolume_ = playVolume;
            startTime_ = Now;
            changingMusic_ = true;
        }
    }

    public void StopMusic(bool withFade = true)
    {
        menuMusicAwaited_ = false;
        if (!withFade)
        {
            // A fade still running would otherwise cut off whatever music starts next.
            changingMusic_ = false;
            musicSource_.Stop();
            return;
        }

        nextMusicClip_ = null;
        startTime_ = Now;
        changingMusic_ = true;
    }

    public bool IsMusicPlaying() => musicSource_.IsPlaying;

    /// <summary>Sets the playing music's volume while sound is on, leaving its remembered volume.</summary>
    public void ChangeMusicVolume(float volume)
    {
        if (musicSource_.IsPlaying && volume_) musicSource_.Volume = volume;
    }

    /// <summary>The sound switch: on restores every channel; off mutes effects and kept channels but not the music playing now.</summary>
    public void SetVolume(bool opt)
    {
        volume_ = opt;
        var volume = opt ? 1f : 0f;
        foreach (var source in fxSources_) source.Volume = volume;
        foreach (var source in fxSourcesManual_) source.Volume = volume;
        if (opt) musicSource_.Volume = currentMusicVolume_;
        StoreSwitch(PrefKeys.PP_audioOnOff, opt);
    }

    /// <summary>Flips sound for effects and music alike, leaving kept channels alone.</summary>
    public void ToggleVolume()
    {
        volume_ = !volume_;
        var volume = volume_ ? 1f : 0f;
        foreach (var source in fxSources_) source.Volume = volume;
        musicSource_.Volume = volume;
        StoreSwitch(PrefKeys.PP_audioOnOff, volume_);
    }

    /// <summary>The music switch: off fades the music out; on starts nothing by itself.</summary>
    public void SetMusicaOn(bool opt)
    {
        musicaON_ = opt;
        if (!opt) StopMusic(true);
        StoreSwitch(PrefKeys.musica, opt);
    }

    public bool GetVolume() => volume_;

    public bool GetMusicON() => musicaON_;

    /// <summary>A new scene took over: the effects that belong to a scene fade out.</summary>
    public void OnLevelFinishedLoading(Scene scene)
    {
        for (var i = fxSources_.Count - 1; i >= 0; i--)
        {
            if (fxSources_SceneDependant[i]) fxSources_BajarVolumen[i] = true;
        }
    }

    private void UpdateMusicFade()
    {
        var t = (Now - startTime_) / fadeTimeInSeconds_;
        if (volume_) musicSource_.Volume = 1f - Math.Clamp(t, 0f, 1f);
        if (t < 1f) return;

        musicSource_.Stop();
        if (nextMusicClip_ is not null)
        {
            currentMusicVolume_ = nextMusicVolume_;
            musicSource_.Volume = volume_ ? nextMusicVolume_ : 0f;
            musicSource_.Clip = nextMusicClip_;
            musicSource_.Play();
        }

        changingMusic_ = false;
    }

    private void RemoveEffect(int index)
    {
        Destroy(fxSources_[index]);
        fxSources_.RemoveAt(index);
        fxSources_SceneDependant.RemoveAt(index);
        fxSources_BajarVolumen.RemoveAt(index);
    }

    private void StoreSwitch(string key, bool on)
    {
        Runtime.Prefs.SetInt(key, on ? 1 : 0);
        Runtime.Prefs.Save();
    }
}
