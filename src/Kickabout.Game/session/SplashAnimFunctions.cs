using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Game.Core;

namespace Kickabout.Game.Session;

/// <summary>The splash timeline's calls: play the splash sound (behind its gate) and move on.</summary>
public sealed class SplashAnimFunctions : Component
{
    public AudioClip? sound;

    /// <summary>The sound while it is still being made, taken when it is due if <see cref="sound"/> is not set.</summary>
    public Task<AudioClip>? soundMade;
    public string sceneToGo = SceneNames.Game;
    public AudioSource AS = null!;

    protected override void Awake()
    {
        AS = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        AS.PlayOnAwake = false;
        AS.Clip = sound;
    }

    public void PlaySound()
    {
        var prefs = Runtime.Prefs;
        if (prefs.GetInt(PrefKeys.SplashSoundGateA, 0) != 0 && prefs.GetInt(PrefKeys.SplashSoundGateB, 0) != 1) return;
        if (sound is null && soundMade is not null) AS.Clip = sound = soundMade.Result;
        AS.Play();
    }

    public void GoToScene() => Runtime.Scenes.LoadScene(sceneToGo);
}
