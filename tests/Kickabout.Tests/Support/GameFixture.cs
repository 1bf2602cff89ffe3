using Kickabout.Engine;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Services.CrossPromo;
using Kickabout.Game.Session;
using Kickabout.Services;

namespace Kickabout.Tests.Support;

/// <summary>A headless game on a fresh runtime, with the shipped content and test settings.</summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>The tests' settings; each read gives the embedded session service a free port of its own, never the game's 7777.</summary>
    public static BuildSettings Settings => Shared with { EmbeddedServicePort = FreePort.Udp() };

    private static readonly BuildSettings Shared = new()
    {
        PrefsPassword = "kickaboutx",
        PrefsSalt = "pitchsaltgoalposts",
        LinkScheme = "kickabout",
        ShareLinkHost = "kickabout.test",
        StoreUrl = "https://kickabout.test/store",
        DeveloperPageUrl = "https://kickabout.test/games",
        InstagramUrl = "https://kickabout.test/instagram",
        TwitterUrl = "https://kickabout.test/x",
        PrivacyPolicyUrl = "https://kickabout.test/privacy",
        TermsUrl = "https://kickabout.test/terms",
        CrossPromoUrl = "https://kickabout.test/promo",
        CrossPromoImageUrl = "https://kickabout.test/promo.png",
        DevSignInEmail = "dev@kickabout.test",
        DevSignInPassword = "open sesame",
    };

    /// <param name="locale">The device's system locale, as the OS would give it.</param>
    /// <param name="firstStart">
    /// A device started for the first time: the consent notice and the first-run panel are still to come. Otherwise the
    /// player has dealt with both, as on every start after the first.
    /// </param>
    public GameFixture(string locale = "en_GB.UTF-8", PrefsFile? prefs = null, string? dataDir = null, ICloudServices? services = null,
        BuildSettings? settings = null, bool firstStart = false, Catalogue? catalogue = null)
    {
        DataDir = dataDir ?? TempDir.Create();
        Prefs = prefs ?? PrefsFile.Open(Path.Combine(DataDir, "prefs.json"));
        if (!firstStart) SeedReturningPlayer(Prefs, settings ?? Shared);
        Runtime = new Runtime(Prefs) { Random = new Random(1234) };
        PromoPictures.UseFolder(Runtime, Path.Combine(DataDir, "pictures"));
        Log = new LogCapture(Runtime);
        Services = services ?? new FakeCloudServices();
        Context = new SceneContext(settings ?? Settings, catalogue ?? CatalogueContent.Build(), Services) { Language = SystemLanguage.Of(locale)! };
        GameScenes.Register(Runtime, Context);
    }

    public string DataDir { get; }

    public PrefsFile Prefs { get; }

    public Runtime Runtime { get; }

    /// <summary>Every line of this device's log since it was made.</summary>
    public LogCapture Log { get; }

    public ICloudServices Services { get; }

    public FakeCloudServices Fake => (FakeCloudServices)Services;

    public SceneContext Context { get; }

    /// <summary>Loads a screen and runs its first frame.</summary>
    public GameFixture Load(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Runtime.Step(2);
        return this;
    }

    public void Dispose() => Runtime.Dispose();

    private static void SeedReturningPlayer(PrefsFile prefs, BuildSettings settings)
    {
        var plain = new PlainPrefs(prefs);
        if (!plain.HasKey(PrefKeys.GDPR_SHOWN)) plain.SetInt(PrefKeys.GDPR_SHOWN, 1);
        var secure = new EncryptedPrefs(prefs);
        secure.Init(settings.PrefsPassword, settings.PrefsSalt);
        if (secure.GetInt(PrefKeys.seleccion, -1) < 0) secure.SetInt(PrefKeys.seleccion, 1);
    }
}
