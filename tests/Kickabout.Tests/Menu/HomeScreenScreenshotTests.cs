/*
 * Sets up one state of the home screen per test, through stored prefs, a ranking or fake services,
 * and saves a picture of it with ComponentShot. Before or after the picture, an assertion on a
 * component or on pixels confirms that the state was reached. The tests share one xUnit
 * collection, so they do not run in parallel with one another. Each skips itself first when there
 * is no display, before any game is built.
 */
using Kickabout.Engine.Input;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu.Home;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using SkiaSharp;
using S = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Menu;

/// <summary>
/// Pictures of the home screen's states in a real window, each in two languages, kept for people to look at; each also
/// checks a pixel that shows the state is drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HomeScreenScreenshotTests
{
    /// <summary>
    /// Compares channel by channel and ignores alpha. With a tolerance of 8, white accepts 247 to
    /// 255 in each channel.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, int r, int g, int b, int tolerance = 40) =>
        Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;

    // Russian, chosen in the settings on a German device, keeps the English body under its own title.
    [SkippableTheory]
    [InlineData("es_ES.UTF-8", null, "consent-es")]
    [InlineData("fr_FR.UTF-8", null, "consent-fr")]
    [InlineData("de_DE.UTF-8", "RU", "consent-ru")]
    public void The_consent_notice(string locale, string? language, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var home = new HomeScreen(p =>
        {
            // Only the Russian row stores a language; the others leave it to the device's locale.
            if (language is not null) p.SetString(PrefKeys.idioma, language);
        }, firstStart: true, locale: locale);
        var path = ComponentShot.Save(home.Game.Runtime, name);
        // The point lies halfway across a picture 1280 wide, near its top.
        Assert.True(Near(ComponentShot.Pixel(path, 640, 110), 255, 255, 255, 8), "the notice's window is drawn");
    }

    [SkippableTheory]
    [InlineData("en_US.UTF-8", "Zoë Ñandú", "firstrun-en")]
    [InlineData("ru_RU.UTF-8", "Пётр", "firstrun-ru")]
    public void The_first_run_panel_with_a_typed_nickname(string locale, string typed, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var home = new HomeScreen(firstStart: true, locale: locale);
        var panel = home.Menu.pIniSelecciones;
        panel.lBotonesSeleccion.Single(b => b.seleccion.eSeleccion == S.ar).ClickSeleccion();
        // The generated nickname is removed first, or the typed text would join it and the
        // comparison below would fail.
        panel.inputName.Text = "";
        // The click puts the field into typing, so that the next step's text goes into it.
        panel.inputName.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click();
        var feed = new InputFeed { ScreenSize = WindowShot.Size, TypedText = typed };
        home.Game.Runtime.Step(feed: feed);
        Assert.Equal(typed, panel.inputName.Text);
        var path = ComponentShot.Save(home.Game.Runtime, name);
        Assert.True(Near(ComponentShot.Pixel(path, 100, 40), 255, 255, 255, 8), "the panel's card is drawn");
    }

    [SkippableTheory]
    [InlineData("en_GB.UTF-8", "home-editor-hint-en")]
    [InlineData("de_DE.UTF-8", "home-editor-hint-de")]
    public void The_home_screen_with_the_editor_hint(string locale, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        // One match played and no record of the editor having been opened is the state that brings
        // up the editor hint.
        using var home = new HomeScreen(p => p.SetInt(PrefKeys.numPartidas, 1), locale: locale);
        Assert.True(home.Menu.goTutoEditar.ActiveInHierarchy);
        ComponentShot.Save(home.Game.Runtime, name);
    }

    [SkippableTheory]
    [InlineData("en_GB.UTF-8", "home-position-en")]
    [InlineData("es_ES.UTF-8", "home-position-es")]
    public void The_home_screen_after_a_few_matches_with_its_ranking_position(string locale, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var home = new HomeScreen(p =>
        {
            p.SetInt(PrefKeys.numPartidas, 4);
            // Both hints are marked as seen, since after 4 matches one of them would otherwise
            // show in the picture.
            p.SetInt(PrefKeys.tuto_editar, 1);
            p.SetInt(PrefKeys.tuto_ranking, 1);
            p.SetInt(PrefKeys.monedas, 215);
            p.SetString(PrefKeys.avatar_seleccion_, "br");
            p.SetString(PrefKeys.name, "Kicker");
        }, locale: locale);
        // The manager exists only once the game is up, so the ranking cannot be prepared like the
        // prefs. The menu is loaded again to start with it, and br in third place gives "#3".
        GameManager.Instance!.lRankingSeleccion = [new(90, 1, S.es), new(70, 2, S.fr), new(55, 3, S.br), new(10, 4, S.ge)];
        home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
        home.Game.Runtime.Step(2);
        Assert.Equal("#3", home.Menu.txtPosSeleccion.Text);
        ComponentShot.Save(home.Game.Runtime, name);
    }

    // As many of the font's widest letters as a nickname may hold, beside the widest caption; and a long Russian name.
    [SkippableTheory]
    [InlineData("IT", "ЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊЊ", "home-longest-nickname-it")]
    [InlineData("RU", "Мирослава Щербакова", "home-longest-nickname-ru")]
    public void The_home_header_with_the_longest_nickname(string language, string nickname, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var home = new HomeScreen(p =>
        {
            // The flag that the first-run panel's OK stores, set here together with a team and a
            // nickname.
            p.SetInt(PrefKeys.seleccion, 1);
            p.SetString(PrefKeys.idioma, language);
            p.SetString(PrefKeys.avatar_seleccion_, "ne");
            p.SetString(PrefKeys.name, nickname);
        });
        // A rank of 128 puts three figures in the column next to the long nickname.
        GameManager.Instance!.lRankingSeleccion = [new(90, 1, S.es), new(10, 128, S.ne)];
        home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
        home.Game.Runtime.Step(2);
        Assert.Equal(nickname, home.Menu.txtNombreJugador.Text);
        var path = ComponentShot.Save(home.Game.Runtime, name);

        // The strip between the nickname's box and the world rank's column stays the header's bare panel.
        using var shot = SKBitmap.Decode(path);
        // The reference colour is taken just above the strip that is scanned, at an x within it.
        var panel = shot.GetPixel(404, 30);
        // Covers x from 401 to 407 and y from 36 to 79, 7 by 44 pixels, so even a thin stroke of a
        // letter that strays into the gap is met.
        for (var x = 401; x < 408; x++)
        {
            for (var y = 36; y < 80; y++)
            {
                var c = shot.GetPixel(x, y);
                // The differences of the three channels are added up: 7 in each makes 21 and
                // passes, 8 in each makes 24 and fails. That leaves room for slight shading but
                // not for text.
                Assert.True(Math.Abs(c.Red - panel.Red) + Math.Abs(c.Green - panel.Green) + Math.Abs(c.Blue - panel.Blue) < 24,
                    $"text at ({x}, {y}): {c} on the panel's {panel}");
            }
        }
    }

    [SkippableTheory]
    [InlineData("en_GB.UTF-8", "home-cross-promo-en")]
    [InlineData("pt_BR.UTF-8", "home-cross-promo-pt")]
    public void The_cross_promotion_button_from_a_loopback_server(string locale, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var server = new PictureServer();
        server.Put("/promo.png", PictureServer.Png(150, 150, new SKColor(230, 40, 140)));
        var services = new FakeCloudServices();
        // Set before HomeScreen is built, because its constructor already brings the services up
        // and waits for them.
        services.Remote["url_img_android"] = server.Url("/promo.png");
        using var home = new HomeScreen(services: services, locale: locale);
        // The picture comes over HTTP, in real time, so the game is stepped until the button
        // appears and not for a fixed number of frames.
        home.Game.Runtime.StepPacedUntil(() => home.Menu.goRemote.GameObject.ActiveSelf, 20);
        var path = ComponentShot.Save(home.Game.Runtime, name);
        // 75 is half of the picture's 150, so with 40 and 60 kept off the right and bottom edges
        // the point is (1165, 585), well inside the served colour.
        Assert.True(Near(ComponentShot.Pixel(path, 1280 - 40 - 75, 720 - 60 - 75), 230, 40, 140), "the served picture is drawn");
    }

    [SkippableTheory]
    [InlineData("en_GB.UTF-8", "quit-question-en")]
    [InlineData("it_IT.UTF-8", "quit-question-it")]
    public void The_quit_question_alone(string locale, string name)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        var path = ComponentShot.Alone(name, canvas =>
        {
            // The question is built for a menu, so a bare one is added to the canvas and disabled
            // at once. No menu scene is loaded, and the picture holds the card alone.
            var menu = canvas.AddComponent<Kickabout.Game.Screens.Menu.Ctrl_Menu>();
            menu.Enabled = false;
            QuitQuestion.Build(canvas, menu).SetActive(true);
        }, locale);
        Assert.True(Near(ComponentShot.Pixel(path, 640, 300), 255, 255, 255, 8), "the card is drawn");
    }
}
