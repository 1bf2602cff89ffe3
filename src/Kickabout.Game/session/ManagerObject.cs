using Kickabout.Engine.Core;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Display;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;

namespace Kickabout.Game.Session;

/// <summary>The long-lived managers' objects, carried by the first screen; a later copy of the game manager removes itself.</summary>
public static class ManagerObject
{
    /// <summary>The game manager with its text table, the store review and the full-screen switch.</summary>
    public static GameObject CreateGameManager(SceneContext context)
    {
        var o = new GameObject("GameManager");
        o.SetActive(false);
        var manager = o.AddComponent<GameManager>();
        manager.settings_ = context.Settings;
        manager.services_ = context.Services;
        manager.systemLanguage_ = context.Language;
        manager.lSelecciones = context.Catalogue.Selecciones;
        manager.lGorros = context.Catalogue.Gorros;
        manager.lOjos = context.Catalogue.Ojos;
        manager.lPelotas = context.Catalogue.Pelotas;
        manager.textsContainer_ = o.AddComponent<GameTextsContainer>();
        o.AddComponent<RateNativo>();
        o.AddComponent<FullScreenSwitch>();
        o.SetActive(true);
        return o;
    }

    /// <summary>
    /// The audio manager, kept for the whole run. The click, the error signal and the music loops join it from their
    /// workers when they are made, so the splash never waits for them; menu music asked for before then starts then.
    /// </summary>
    public static GameObject CreateAudioManager()
    {
        var o = new GameObject("AudioManager");
        o.SetActive(false);
        var audio = o.AddComponent<AudioManager>();
        var sounds = SoundBank.Instance;
        var frames = o.Runtime.MainThread;
        sounds.ClickMade.ContinueWith(made => frames.Post(() => audio.audioClick = made.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        sounds.WrongMade.ContinueWith(made => frames.Post(() => audio.audioWrong = made.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        sounds.MenuMusicMade.ContinueWith(made => frames.Post(() => audio.MenuMusicMade(made.Result)), TaskContinuationOptions.OnlyOnRanToCompletion);
        sounds.MatchMusicMade.ContinueWith(made => frames.Post(() => audio.musicaMundo1 = made.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        o.KeepAcrossLoads();
        o.SetActive(true);
        return o;
    }

    /// <summary>The game playing itself for the whole run.</summary>
    public static GameObject CreateAutoplayRun()
    {
        var o = new GameObject("AutoplayRun");
        o.AddComponent<AutoplayRun>();
        o.KeepAcrossLoads();
        return o;
    }

    /// <summary>The services manager, which starts the cloud services and reports usage for the whole run.</summary>
    public static GameObject CreateServicesManager(SceneContext context)
    {
        var o = new GameObject("ServicesManager");
        o.SetActive(false);
        var services = o.AddComponent<ServicesManager>();
        services.services_ = context.Services;
        services.remoteDefaults_ = new Dictionary<string, string>
        {
            ["url_android"] = context.Settings.CrossPromoUrl,
            ["url_img_android"] = context.Settings.CrossPromoImageUrl,
        };
        o.AddComponent<NotificationController>();
        o.KeepAcrossLoads();
        o.SetActive(true);
        return o;
    }
}
