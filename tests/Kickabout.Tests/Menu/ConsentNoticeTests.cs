/*
 * Starts the game as a device would for the first time and looks at the GDPR notice in the menu.
 * FirstStart builds such a game from a locale, an optional stored language and a preferences file;
 * handing the same file to a second call plays a later start of the same device. While the notice
 * shows, the clock's time scale is 0, and accepting sets it back to 1 and marks the notice as
 * shown. The last tests cover the notice's links, by keys, by pointer and in a text built without
 * the menu.
 */
using Kickabout.Engine.Prefs;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Services.Consent;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>The consent notice on a device's first start: who sees it, in which words, and that it never comes back.</summary>
public sealed class ConsentNoticeTests
{
    private static GDPR Notice(GameFixture game) => game.Runtime.Scenes.FindObjectsOfType<GDPR>().Single();

    private static GameFixture FirstStart(string locale, string? language = null, PrefsFile? prefs = null)
    {
        // Without a file given, each call gets an empty one in memory, so tests do not see each
        // other's answers.
        prefs ??= PrefsFile.InMemory();
        if (language is not null)
        {
            // The language is written through the encrypted store with the game's own password and
            // salt, and before the game is created, so the game can read it from its first frame.
            var secure = new EncryptedPrefs(prefs);
            secure.Init(GameFixture.Settings.PrefsPassword, GameFixture.Settings.PrefsSalt);
            secure.SetString(PrefKeys.idioma, language);
        }

        return new GameFixture(locale, prefs, firstStart: true).Load(SceneNames.Menu);
    }

    /// <summary>
    /// The locale's country decides whether the notice shows and the language decides its words.
    /// Spain with stored RU still shows it, but in English, as do DE and ID; a locale without a
    /// country, such as en.UTF-8, shows nothing.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", null, true, "Nos tomamos muy en serio la protección", "Aceptar")]
    [InlineData("en_GB.UTF-8", null, true, "We take the protection of your personal data very seriously so we don’t collect", "Accept")]
    [InlineData("fr_FR.UTF-8", null, true, "Nous prenons très au sérieux", "Acceptez")]
    [InlineData("pt_PT.UTF-8", null, true, "Nós levamos a proteção", "Aceite")]
    [InlineData("it_IT.UTF-8", null, true, "Prendiamo molto sul serio", "Accettare")]
    [InlineData("de_DE.UTF-8", "DE", true, "We take the protection", "Accept")]
    [InlineData("es_ES.UTF-8", "RU", true, "We take the protection", "Accept")]
    [InlineData("es_ES.UTF-8", "ID", true, "We take the protection", "Accept")]
    [InlineData("cs_CZ.UTF-8", null, false, "", "")]
    [InlineData("en_US.UTF-8", null, false, "", "")]
    [InlineData("en.UTF-8", null, false, "", "")]
    public void The_notice_shows_to_a_listed_country_in_its_language_and_stops_the_clock(
        string locale, string? language, bool shown, string bodyStart, string button)
    {
        using var game = FirstStart(locale, language);
        var notice = Notice(game);
        Assert.Equal(shown, notice.GDPRWindow.ActiveInHierarchy);
        Assert.Equal(shown ? 0 : 1, game.Runtime.Clock.TimeScale);
        // A device that is shown the notice stays at 0 until it accepts, while one outside the
        // list is marked 1 at once.
        Assert.Equal(shown ? 0 : 1, game.Runtime.Prefs.GetInt(PrefKeys.GDPR_SHOWN));
        if (!shown) return;

        Assert.True(notice.GDPRText.Text.StartsWith(bodyStart, StringComparison.Ordinal), notice.GDPRText.Text);
        // A question mark is what .NET's encoders put for a character they cannot map, so the
        // accented texts must hold none. No "<" may be left either: the markup has to be parsed,
        // not displayed.
        Assert.DoesNotContain("?", notice.GDPRText.Text);
        Assert.DoesNotContain("<", notice.GDPRText.Text);
        Assert.Contains("\n\n", notice.GDPRText.Text);
        Assert.Equal(button, notice.acceptButtonText.Text);
        Assert.Equal([GameFixture.Settings.PrivacyPolicyUrl], notice.GDPRText.GetComponent<OpenHyperlinks>()!.Targets);
    }

    [Theory]
    [InlineData("ES", true)]
    [InlineData("GB", true)]
    [InlineData("es", false)]
    [InlineData("Gb", false)]
    [InlineData("CZ", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Countries_are_matched_exactly_against_the_list(string? country, bool inEurope)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var notice = Notice(game);
        // Overrides the country on the live notice, so the list is tested without a locale. The
        // match is case-sensitive, and empty and null count as outside.
        notice.deviceCountry = country;
        Assert.Equal(inEurope, notice.IsUserInEurope());
    }

    [Fact]
    public void After_accept_the_clock_runs_and_the_notice_never_comes_back()
    {
        var prefs = PrefsFile.InMemory();
        using (var game = FirstStart("es_ES.UTF-8", prefs: prefs))
        {
            var accept = Notice(game).GDPRWindow.GetComponentsInChildren<UiButton>().Single(b => b.GameObject.Name == "Accept");
            accept.Click();
            Assert.Equal(1, game.Runtime.Clock.TimeScale);
            Assert.False(Notice(game).GDPRWindow.ActiveInHierarchy);
            // Reloading the menu builds a new notice in the same run; the start further down
            // repeats the check with a new game on the same preferences.
            game.Runtime.Scenes.LoadScene(SceneNames.Menu);
            game.Runtime.Step(2);
            Assert.False(Notice(game).GDPRWindow.ActiveInHierarchy);
        }

        using var later = FirstStart("es_ES.UTF-8", prefs: prefs);
        Assert.False(Notice(later).GDPRWindow.ActiveInHierarchy);
        Assert.Equal(1, later.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_device_outside_the_list_is_marked_at_its_first_start_so_a_later_move_into_it_shows_nothing()
    {
        var prefs = PrefsFile.InMemory();
        // The block is empty because the start itself does the work: it marks the preferences
        // before the game is disposed.
        using (FirstStart("en_US.UTF-8", prefs: prefs))
        {
        }

        // Same preferences, now with a Spanish locale that would show the notice on a fresh
        // device.
        using var moved = FirstStart("es_ES.UTF-8", prefs: prefs);
        Assert.False(Notice(moved).GDPRWindow.ActiveInHierarchy);
    }

    [Fact]
    public void The_keys_reach_the_link_and_accept()
    {
        using var game = FirstStart("es_ES.UTF-8");
        using var log = new LogCapture(game.Runtime);
        var feed = new Kickabout.Engine.Input.InputFeed { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        // Press and release each get a frame of their own, so the game sees the key go down and
        // come up again.
        void Tap(Kickabout.Engine.Input.Key key)
        {
            feed.Press(key);
            game.Runtime.Step(feed: feed);
            feed.Release(key);
            game.Runtime.Step(feed: feed);
        }

        // Down reaches Accept and Up the text body, where Enter opens its link. The notice is
        // still open after that, so Down and Enter then accept it.
        Tap(Kickabout.Engine.Input.Key.Down);
        Assert.Equal("Accept", game.Runtime.Focus.Focused?.Name);
        Tap(Kickabout.Engine.Input.Key.Up);
        Assert.Equal("Body", game.Runtime.Focus.Focused?.Name);
        Tap(Kickabout.Engine.Input.Key.Enter);
        Assert.Contains("Opening " + GameFixture.Settings.PrivacyPolicyUrl, log.Texts);
        Tap(Kickabout.Engine.Input.Key.Down);
        Tap(Kickabout.Engine.Input.Key.Enter);
        Assert.Equal(1, game.Runtime.Prefs.GetInt(PrefKeys.GDPR_SHOWN));
        Assert.Equal(1, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_link_takes_the_hover_colour_under_the_pointer_and_a_tap_on_it_opens_the_privacy_address()
    {
        using var game = FirstStart("es_ES.UTF-8");
        using var log = new LogCapture(game.Runtime);
        var body = Notice(game).GDPRText;
        var links = body.GetComponent<OpenHyperlinks>()!;
        // Single also states that the body has one coloured span, the link, whose resting colour
        // is kept for the end of the test.
        var blue = body.Spans.Single().Color;
        // Where a window drew the link; headless nothing is drawn, so the test says it.
        var drawn = new UiBox(new System.Numerics.Vector2(600, 430), new System.Numerics.Vector2(200, 30), 1);
        // The 0 is the index of the span the box belongs to. With its corner at (600, 430) and a
        // size of 200 by 30, the pointer at (700, 445) is in its middle.
        body.SpanBoxes.Add((0, drawn));
        var feed = new Kickabout.Engine.Input.InputFeed { ScreenSize = new System.Numerics.Vector2(1280, 720), Pointer = new(700, 445) };
        game.Runtime.Step(feed: feed);
        Assert.Equal(links.hoverColor, body.Spans.Single().Color);

        // Finger down and finger up are stepped separately, as a tap needs both.
        feed.FingerDown(0, new(700, 445));
        game.Runtime.Step(feed: feed);
        feed.FingerUp(0);
        game.Runtime.Step(feed: feed);
        Assert.Contains("Opening " + GameFixture.Settings.PrivacyPolicyUrl, log.Texts);

        feed.Pointer = new(300, 300);
        // With the pointer at (300, 300), outside the box, one frame is enough to bring the first
        // colour back.
        game.Runtime.Step(feed: feed);
        Assert.Equal(blue, body.Spans.Single().Color);
    }

    [Fact]
    public void A_coloured_stretch_before_the_link_keeps_its_colour_and_only_the_link_hovers_and_opens()
    {
        using var game = new GameFixture();
        game.Runtime.LoadEmptyScene();
        UiText text;
        OpenHyperlinks links;
        // The builder calls name no runtime, so they are made within Enter.
        using (game.Runtime.Enter())
        {
            var canvas = UiBuilder.Canvas("Canvas");
            text = UiBuilder.Text(canvas, "Body", UiBuilder.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600, 100), "", 28,
                Kickabout.Engine.Rendering.Color.Black);
            text.AddComponent<UiButton>();
            links = text.AddComponent<OpenHyperlinks>();
            // Gives two spans: 0 is the red word, which has a colour but no link, and 1 is the
            // linked word. The plain text between them makes no span, so the box indexes below are
            // 0 and 1.
            links.SetMarkup("""<color="red">Hot</color> news: <link="https://x.test/a"><color="blue">read</color></link>""");
        }

        // Parses the same colour name on its own, so the expected red comes from the parser and
        // not from a copied value.
        var red = RichText.Parse("""<color="red">x</color>""").Spans[0].Color;
        var box = (System.Numerics.Vector2 at) => new UiBox(at, new System.Numerics.Vector2(50, 30), 1);
        text.SpanBoxes.Add((0, box(new(400, 330))));
        text.SpanBoxes.Add((1, box(new(700, 330))));
        using var log = new LogCapture(game.Runtime);
        var feed = new Kickabout.Engine.Input.InputFeed { ScreenSize = new System.Numerics.Vector2(1280, 720), Pointer = new(410, 340) };
        game.Runtime.Step(feed: feed);
        // The pointer is over span 0: it must not take the hover colour, nor pass it on to the
        // link.
        Assert.Equal(red, text.Spans[0].Color);
        Assert.NotEqual(links.hoverColor, text.Spans[1].Color);
        feed.FingerDown(0, new(410, 340));
        game.Runtime.Step(feed: feed);
        feed.FingerUp(0);
        game.Runtime.Step(feed: feed);
        // A full tap on the coloured word opens nothing, as it has no link.
        Assert.DoesNotContain(log.Texts, t => t.StartsWith("Opening", StringComparison.Ordinal));

        feed.Pointer = new(710, 340);
        feed.FingerDown(0, new(710, 340));
        game.Runtime.Step(feed: feed);
        // Read while the finger is still down: the link hovers and the red word keeps its colour.
        // The address opens once the finger is lifted.
        Assert.Equal((red, links.hoverColor), (text.Spans[0].Color, text.Spans[1].Color));
        feed.FingerUp(0);
        game.Runtime.Step(feed: feed);
        Assert.Contains("Opening https://x.test/a", log.Texts);
    }
}
