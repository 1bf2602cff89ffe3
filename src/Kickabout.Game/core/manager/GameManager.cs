using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Settings;
using Kickabout.Net.Session;
using Kickabout.Services;

namespace Kickabout.Game.Core.Manager;

/// <summary>
/// The one manager that lives for the whole run: the profile in memory, the catalogue, the
/// language, the next match's intent and the cached ranking.
/// </summary>
public sealed partial class GameManager : Component
{
    private static readonly RuntimeSlot<GameManager> InstanceSlot = new();

    public static GameManager? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public GameMode? currentGameMode;
    public string sNombre = "";
    public IReadOnlyList<Seleccion> lSelecciones = [];
    public Seleccion? seleccionAct;
    public IReadOnlyList<Gorro> lGorros = [];
    public Gorro? gorroAct;
    public IReadOnlyList<Ojos> lOjos = [];
    public Ojos? ojoAct;
    public IReadOnlyList<Pelota> lPelotas = [];
    public Pelota? pelotaAct;
    public LanguageCode language_;
    public GameTextsContainer? textsContainer_;
    public bool errorRed;
    public float tUltimoRanking = -99999.0f;
    public float tEntreRankingsMin = 30.0f;
    public bool algunRanking;
    public bool rateMostrado;
    public string deeplinkURL = "";
    public string sCodijoJuego = "";
    public bool modoAmigos;
    public bool creando;

    /// <summary>Build settings (the store's password and salt, the development sign-in), set by the scene.</summary>
    public BuildSettings settings_ = null!;

    /// <summary>The cloud services (sign-in, the ranking document), set by the scene.</summary>
    public ICloudServices services_ = null!;

    /// <summary>The device's language and country, set by the scene.</summary>
    public SystemLanguage systemLanguage_ = SystemLanguage.English;

    protected override void Start()
    {
        if (Instance is { GameObject.IsDestroyed: false } && Instance != this)
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        Runtime.SecurePrefs.Init(settings_.PrefsPassword, settings_.PrefsSalt);
        var systemLanguage = Texts.GetSystemLanguage(systemLanguage_.EnglishName).ToString();
        var stored = Runtime.SecurePrefs.GetString(PrefKeys.idioma, systemLanguage);
        language_ = Enum.TryParse<LanguageCode>(stored, out var chosen) && Enum.GetNames<LanguageCode>().Contains(stored)
            ? chosen
            : Enum.Parse<LanguageCode>(systemLanguage);
        Engine.Logging.Log.Info("Language: " + language_);
        Runtime.DeepLinks.Activated += onDeepLinkActivated;
        if (Runtime.DeepLinks.LaunchUrl != "") onDeepLinkActivated(Runtime.DeepLinks.LaunchUrl);
        GameObject.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Runtime.DeepLinks.Activated -= onDeepLinkActivated;
        Instance = null;
    }

    /// <summary>Writes one log line.</summary>
    public static void DebugPrint(object? v) => Engine.Logging.Log.Info(v?.ToString() ?? "");
}
