/*
 * Exercises GameManager from start-up to match: the language it picks, first-launch defaults,
 * coins, its single instance, launch links, game modes and catalogue lookups. GameFixture builds a
 * runtime with a chosen locale and preferences, and loading a scene brings the manager up.
 * Anything the manager reads at start, such as a stored language or a launch link, must therefore
 * be in place before Load. Later checks go through GameManager.Instance and the menu's labels.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

public class GameManagerTests
{
    /// <summary>
    /// A stored code wins over the locale. Without one, a German device gets English although DE
    /// exists, while a stored "DE" is honoured.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", null, LanguageCode.ES)]
    [InlineData("de_DE.UTF-8", null, LanguageCode.EN)]
    [InlineData("pt_BR.UTF-8", null, LanguageCode.PT)]
    [InlineData("de_DE.UTF-8", "DE", LanguageCode.DE)]
    [InlineData("es_ES.UTF-8", "RU", LanguageCode.RU)]
    public void TheLanguageIsTheStoredOneOrTheDevicesAtStartUp(string locale, string? stored, LanguageCode expected)
    {
        var prefs = PrefsFile.InMemory();
        if (stored is not null)
        {
            var store = new EncryptedPrefs(prefs);
            // The store is opened with the fixture's own password and salt, so that the manager
            // can read the value back at start-up.
            store.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
            store.SetString(PrefKeys.idioma, stored);
        }

        using var game = new GameFixture(locale, prefs).Load(SceneNames.Menu);
        Assert.Equal(expected, GameManager.Instance!.language_);
        // The texts container keeps a language of its own, which has to agree with the manager's.
        Assert.Equal(expected, GameManager.Instance.textsContainer_!.language_);
    }

    [Fact]
    public void AFirstLaunchShowsADefaultNicknameNoCoinsAndTheDefaultChoices()
    {
        using var game = new GameFixture("es_ES.UTF-8").Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        // A random number from 10000 to 99999 follows the name, so only the pattern can be tested.
        Assert.Matches("^Soccer[1-9][0-9]{4}$", gm.sNombre);
        Assert.Equal(0, gm.ObtMonedas());
        Assert.Equal(Seleccion.seleccion.ge, gm.seleccionAct!.eSeleccion);
        Assert.Equal(Gorro.None, gm.gorroAct!.sIDGorro);
        Assert.Equal(1, gm.ojoAct!.iOjos);
        Assert.Equal(1, gm.pelotaAct!.iPelota);
        // The Spanish locale makes the default team's label read in Spanish, which shows that the
        // name is translated and not just the key.
        Assert.Equal("Alemania", Ctrl_Menu.Instance!.txtSeleccion.Text);
        Assert.Equal(gm.sNombre, Ctrl_Menu.Instance.txtNombreJugador.Text);
    }

    [Fact]
    public void CoinsAddUpWithoutBoundsAndRefreshTheMenu()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        // Starting from 0, adding 30 and then -50 leaves -20: the balance may go below zero.
        gm.AddMonedas(30);
        gm.AddMonedas(-50);
        Assert.Equal(-20, gm.ObtMonedas());
        Assert.Equal("-20", Ctrl_Menu.Instance!.txtMonedas[0].Text);

        // A second store reads the file from disk, which proves that the balance was saved and not
        // merely held in memory.
        var reopened = new EncryptedPrefs(PrefsFile.Open(Path.Combine(game.DataDir, "prefs.json")));
        reopened.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
        Assert.Equal(-20, reopened.GetInt(PrefKeys.monedas));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndLeavesTheFirstUntouched()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var first = GameManager.Instance!;
        // These values mark the first manager, so a reset or a replacement during the second load
        // would show.
        first.sCodijoJuego = "ABC123";
        first.modoAmigos = true;

        // Loading the menu again brings in another manager, which must remove itself in favour of
        // the one that is already there.
        game.Load(SceneNames.Menu);

        Assert.Same(first, GameManager.Instance);
        Assert.Equal("ABC123", first.sCodijoJuego);
        Assert.True(first.modoAmigos);
        Assert.Single(game.Runtime.Scenes.FindObjectsOfType<GameManager>());
    }

    [Fact]
    public void ALaunchLinkReachesTheManagerOnceAfterTheStoreAndLanguage()
    {
        using var game = new GameFixture("fr_FR.UTF-8");
        // Set before the splash scene loads. This link names no room, so it is only stored and
        // does not start a match during the test.
        game.Runtime.DeepLinks.LaunchUrl = "kickabout://join/ABC123";
        using var log = new LogCapture(game.Runtime);
        game.Load(SceneNames.Splash);
        game.Runtime.StepSeconds(1);

        Assert.Equal("kickabout://join/ABC123", GameManager.Instance!.deeplinkURL);
        Assert.Equal(LanguageCode.FR, GameManager.Instance.language_);
        // Exactly one log line proves that the launch link is not handed over a second time while
        // the splash runs.
        Assert.Single(log.Texts, l => l == "Deep link received: kickabout://join/ABC123");

        // A link arriving later replaces the stored one.
        game.Runtime.DeepLinks.Deliver("kickabout://join/ZZZ999");
        game.Runtime.Step();
        Assert.Equal("kickabout://join/ZZZ999", GameManager.Instance.deeplinkURL);
    }

    [Theory]
    [InlineData("Single", GameMode.Single)]
    [InlineData("Host", GameMode.Host)]
    [InlineData("Client", GameMode.Client)]
    [InlineData("Shared", GameMode.Shared)]
    public void QuickStartButtonsStartTheMatchScreenInTheirMode(string button, GameMode mode)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        // Each quick-start button is found by its child name, which the test data must match
        // exactly.
        Ctrl_Menu.Instance!.goBotPrueba.Transform.Find(button)!.GameObject.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click();
        game.Runtime.Step();
        Assert.Equal(mode, GameManager.Instance!.currentGameMode);
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void PlayStartsASingleMatchAndTheBackKeyReturnsHome()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        // Switched on beforehand so the test can see that Play clears it; otherwise false would
        // prove nothing.
        GameManager.Instance!.modoAmigos = true;
        GameObject.Find("MenuCanvas/Home/Play")!.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click();
        game.Runtime.Step();
        Assert.Equal(GameMode.Single, GameManager.Instance.currentGameMode);
        Assert.False(GameManager.Instance.modoAmigos);
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);

        var feed = new Kickabout.Engine.Input.InputFeed();
        feed.Press(Kickabout.Engine.Input.Key.Escape);
        // Two frames: one for the key to be seen and another for the scene to change.
        game.Runtime.Step(2, feed);
        Assert.Equal(SceneNames.Menu, game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void LabelsFollowAChangeOfLanguageWithinOneFrame()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var label = GameObject.Find("MenuCanvas/Home/Play/Label")!.GetComponent<Kickabout.Engine.UI.UiText>()!;
        var english = label.Text;
        // Only the language is assigned; the label has to pick up the change by itself in the next
        // frame.
        GameManager.Instance!.language_ = LanguageCode.RU;
        game.Runtime.Step();
        Assert.NotEqual(english, label.Text);
        Assert.Equal(GameManager.Instance.ObtTraduccion("menu_play"), label.Text);
    }

    /// <summary>
    /// No case folding and no fallback: a different case or an empty id finds nothing and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("-none", true)]
    [InlineData("-NONE", false)]
    [InlineData("", false)]
    public void HatLookupsCompareTheIdExactly(string id, bool found)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        Assert.Equal(found, GameManager.Instance!.ObtGorro(id) is not null);
    }

    [Fact]
    public void LookupsReturnTheFirstOfTwoRecordsWithTheSameIdentity()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        var ball = gm.lPelotas[0];
        // The copy keeps the ball's identity and differs in price alone, so returning the wrong
        // one of the two is caught by the reference check below.
        var twin = ball with { precio = 999 };
        gm.lPelotas = [ball, twin];
        Assert.Same(ball, gm.ObtPelota(ball.iPelota));
        // An unknown number gives null, not the first record.
        Assert.Null(gm.ObtPelota(-5));
    }

    /// <summary>
    /// Names must match in case, and digits are refused too, where the framework's Enum.TryParse
    /// would accept "4". A failed parse leaves none in the out value.
    /// </summary>
    [Theory]
    [InlineData("ge", true, Seleccion.seleccion.ge)]
    [InlineData("rus", true, Seleccion.seleccion.rus)]
    [InlineData("GE", false, Seleccion.seleccion.none)]
    [InlineData("4", false, Seleccion.seleccion.none)]
    public void TeamKeysParseCaseSensitivelyByName(string text, bool parses, Seleccion.seleccion expected)
    {
        Assert.Equal(parses, Seleccion.TryParse(text, out var value));
        Assert.Equal(expected, value);
    }
}
