using Kickabout.Engine;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Audio;

/// <summary>
/// A headless runtime with two empty screens "A" and "B" and an audio manager on an object kept
/// across loads, with silent clips of known lengths. The preferences live in a file so a test can
/// read back what was saved.
/// </summary>
public sealed class AudioFixture : IDisposable
{
    public static readonly AudioClip Short = Silent("short", 0.2f);
    public static readonly AudioClip Long = Silent("long", 5f);
    public static readonly AudioClip Click = Silent("click", 0.1f);
    public static readonly AudioClip Wrong = Silent("wrong", 0.3f);
    public static readonly AudioClip MenuSong = Silent("menu song", 4f);
    public static readonly AudioClip MatchSong = Silent("match song", 4f);
    public static readonly AudioClip OtherSong = Silent("other song", 4f);

    /// <param name="musica">the stored music switch, or none</param>
    /// <param name="audioOnOff">the stored sound switch, or none</param>
    public AudioFixture(int? musica = null, int? audioOnOff = null)
    {
        PrefsPath = Path.Combine(TempDir.Create(), "prefs.json");
        Runtime = new Runtime(PrefsFile.Open(PrefsPath));
        if (musica is { } m) Runtime.Prefs.SetInt(PrefKeys.musica, m);
        if (audioOnOff is { } a) Runtime.Prefs.SetInt(PrefKeys.PP_audioOnOff, a);
        Runtime.Scenes.Register("A", _ => { });
        Runtime.Scenes.Register("B", _ => { });
        Runtime.Scenes.LoadScene("A");
        Runtime.Step();
        Manager = AddManager("Audio");
        Runtime.Step();
    }

    public Runtime Runtime { get; }

    public string PrefsPath { get; }

    public AudioManager Manager { get; }

    /// <summary>A manager on a new object kept across loads, with the test clips as its content.</summary>
    public AudioManager AddManager(string name)
    {
        var o = new GameObject(Runtime, name);
        o.KeepAcrossLoads();
        var manager = o.AddComponent<AudioManager>();
        manager.audioClick = Click;
        manager.audioWrong = Wrong;
        manager.musicaMenu = MenuSong;
        manager.musicaMundo1 = MatchSong;
        return manager;
    }

    public void Step(int frames = 1) => Runtime.Step(frames);

    public void StepSeconds(double seconds) => Runtime.StepSeconds(seconds);

    /// <summary>Loads a screen; it takes over at the start of the next frame.</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Runtime.Step();
    }

    public AudioSource Music => Manager.musicSource_;

    /// <summary>Whether the channel is still one of the manager's object's components.</summary>
    public bool Holds(AudioSource channel) => Manager.GameObject.Components.Contains(channel);

    /// <summary>The integer saved in the preference file, read afresh from disk.</summary>
    public int? Saved(string key) => PrefsFile.Open(PrefsPath).TryGetInt(key, out var v) ? v : null;

    public void Dispose()
    {
        foreach (var o in Runtime.Scenes.Persistent.Roots.ToArray()) GameObject.Destroy(o);
        Runtime.Step();
    }

    private static AudioClip Silent(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);
}
