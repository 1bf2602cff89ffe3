/*
 * Starts the menu from chosen stored values and checks what it shows and what its buttons do. The
 * played count and the two "seen" flags decide which hint is up, and a hint in turn decides which
 * buttons work. Many tests load the menu scene a second time, because the menu takes up changes to
 * GameManager or the prefs when it starts; home.Menu is read again after that to reach the new
 * menu. Time passes only through Runtime.Step.
 */
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>What the home screen shows at its start, and what its buttons do while a tutorial hint shows.</summary>
public sealed class HomeScreenTests
{
    /// <summary>
    /// The middle row would bring up the editor hint on a later launch, so it shows that the
    /// first-run panel goes before the hints.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(5, 1, 1)]
    public void A_first_launch_shows_the_first_run_panel_and_no_hint_whatever_was_played(int played, int editorSeen, int rankingSeen)
    {
        using var home = new HomeScreen(p =>
        {
            p.SetInt(PrefKeys.numPartidas, played);
            p.SetInt(PrefKeys.tuto_editar, editorSeen);
            p.SetInt(PrefKeys.tuto_ranking, rankingSeen);
        }, firstStart: true);
        var menu = home.Menu;
        Assert.True(menu.pIniSelecciones.GameObject.ActiveInHierarchy);
        Assert.False(menu.goHome.ActiveSelf);
        Assert.False(menu.goTutoEditar.ActiveSelf || menu.goTutoRanking.ActiveSelf);
    }

    /// <summary>
    /// The first four rows have the editor hint up, the next four the ranking hint and the last
    /// three none. Under a hint only the button it points at works.
    /// </summary>
    public static TheoryData<int, int, int, string, bool> HintCases => new()
    {
        // played, editor opened, ranking opened, button, whether it opens its screen (or starts a match)
        { 1, 0, 0, "Play", false },
        { 1, 0, 0, "Settings", false },
        { 1, 0, 0, "Ranking", false },
        { 1, 0, 0, "Editor", true },
        { 3, 1, 0, "Play", false },
        { 3, 1, 0, "Settings", false },
        { 3, 1, 0, "Editor", false },
        { 3, 1, 0, "Ranking", true },
        { 0, 0, 0, "Play", true },
        { 3, 1, 1, "Settings", true },
        { 3, 1, 1, "Editor", true },
    };

    [Theory]
    [MemberData(nameof(HintCases))]
    public void A_hint_blocks_the_buttons_it_does_not_point_at_while_every_button_still_reports_its_tap(
        int played, int editorSeen, int rankingSeen, string button, bool works)
    {
        using var home = new HomeScreen(p =>
        {
            // Marks the first-run choice as made, as the panel's OK does.
            p.SetInt(PrefKeys.seleccion, 1);
            p.SetInt(PrefKeys.numPartidas, played);
            p.SetInt(PrefKeys.tuto_editar, editorSeen);
            p.SetInt(PrefKeys.tuto_ranking, rankingSeen);
        });
        var menu = home.Menu;
        // The rule for the hints: after one match the editor hint shows until the editor has been
        // opened, and only then the ranking hint, until the ranking has been opened. They are
        // never up together.
        Assert.Equal((played >= 1 && editorSeen == 0, played >= 1 && editorSeen == 1 && rankingSeen == 0),
            (menu.goTutoEditar.ActiveSelf, menu.goTutoRanking.ActiveSelf));

        home.Button(button).Click();
        home.Game.Runtime.Step();

        // Play is recognised by the scene it loads, the others by the panel they switch on; the
        // last arm is Ranking.
        var opened = button switch
        {
            "Play" => home.Game.Runtime.Scenes.Active.Name == SceneNames.Game,
            "Settings" => menu.goSettings.ActiveSelf,
            "Editor" => menu.goEdit.ActiveSelf,
            _ => menu.goRankingSelecciones.ActiveSelf,
        };
        Assert.Equal(works, opened);
        var expected = button switch { "Play" => "play_btn", "Settings" => "settings_btn", "Editor" => "shop_btn", _ => "ranking_btn" };
        // Exactly one event must be recorded, also when the hint blocks the button, so the report
        // may not depend on the screen opening.
        Assert.Equal([expected], home.Taps);
    }

    [Fact]
    public void Opening_the_screen_a_hint_points_at_clears_it_for_good_and_the_next_hint_follows_on_the_next_start()
    {
        using (var home = new HomeScreen(p => p.SetInt(PrefKeys.numPartidas, 1)))
        {
            home.Button("Editor").Click();
            // Checked without a step in between: the click itself hides the hint and stores the
            // flag.
            Assert.False(home.Menu.goTutoEditar.ActiveSelf);
            Assert.Equal(1, home.Game.Runtime.SecurePrefs.GetInt(PrefKeys.tuto_editar));
            // The played count is still 1 and the editor is now marked as opened, so the next
            // start moves on to the ranking hint.
            home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
            home.Game.Runtime.Step(2);
            Assert.True(home.Menu.goTutoRanking.ActiveSelf);
            Assert.False(home.Menu.goTutoEditar.ActiveSelf);
        }
    }

    [Fact]
    public void The_avatar_plays_an_idle_moment_every_3_to_6_s_never_within_5_s_of_the_last_and_a_tap_plays_one_at_once()
    {
        using var home = new HomeScreen();
        var menu = home.Menu;
        var runtime = home.Game.Runtime;
        var idles = new List<(double At, string Trigger, bool Tapped)>();
        // Looks at the five idle triggers numbered 2 to 6. Single throws unless exactly one is
        // set, so two at once would fail here.
        string Set() => Enumerable.Range(2, 5).Select(FigureAnimations.Idle).Single(menu.animJugador.Parameters.IsTriggerSet);
        // The time of the last idle moment serves as the signal: a changed value means a new one
        // has begun.
        var previous = menu.tUltimoIdle;
        // 60 steps a second for 90 seconds, 5400 in all.
        for (var frame = 0; frame < 60 * 90; frame++)
        {
            // The tap comes at 20 s and is recorded before the step. Taking over its time as the
            // previous one keeps the check below from recording it a second time.
            if (frame == 60 * 20)
            {
                menu.ClickPersonaje();
                idles.Add((menu.tUltimoIdle, Set(), true));
                previous = menu.tUltimoIdle;
            }

            runtime.Step();
            if (menu.tUltimoIdle == previous) continue;
            previous = menu.tUltimoIdle;
            idles.Add((menu.tUltimoIdle, Set(), false));
        }

        Assert.True(idles.Count >= 10, $"{idles.Count} idle moments in 90 s");
        for (var i = 1; i < idles.Count; i++)
        {
            var gap = idles[i].At - idles[i - 1].At;
            // A tapped moment may follow at any distance, but the next one of its own accord must
            // keep clear of the tap too. By the rule in the test's name, a turn passed over just
            // before 5 s is followed by another within 6, so about 11 s is the longest gap and 12
            // leaves a margin.
            if (!idles[i].Tapped) Assert.True(gap > 5 && gap < 12, $"an idle moment {gap:0.00} s after the one before");
        }

        // The moments are picked by chance, so four different ones out of five are enough.
        Assert.True(idles.Select(t => t.Trigger).Distinct().Count() >= 4, string.Join(", ", idles.Select(t => t.Trigger)));
    }

    [Fact]
    public void A_lost_connection_shows_the_error_notice_on_the_next_menu_once()
    {
        using var home = new HomeScreen();
        Assert.False(home.Menu.goError.ActiveSelf);
        // Raised by hand in place of a real disconnection. The next menu shows the notice and
        // lowers the flag, which is why the third start stays quiet.
        GameManager.Instance!.errorRed = true;
        home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
        home.Game.Runtime.Step(2);
        Assert.True(home.Menu.goError.ActiveSelf);
        Assert.False(GameManager.Instance.errorRed);

        home.Menu.goError.GetComponentsInChildren<Kickabout.Engine.UI.UiButton>().Single().Click();
        Assert.False(home.Menu.goError.ActiveSelf);
        home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
        home.Game.Runtime.Step(2);
        Assert.False(home.Menu.goError.ActiveSelf);
    }

    [Fact]
    public void A_menu_that_starts_after_the_ranking_arrived_shows_the_teams_position_from_it_and_no_rise_or_fall()
    {
        using var home = new HomeScreen();
        // Without a ranking there is no position to show. No team is stored, so the current one is
        // ge, third in the list set below.
        Assert.Equal("", home.Menu.txtPosSeleccion.Text);
        var gm = GameManager.Instance!;
        gm.lRankingSeleccion =
        [
            new(40, 1, Seleccion.seleccion.br), new(30, 2, Seleccion.seleccion.es), new(20, 3, Seleccion.seleccion.ge),
        ];

        home.Game.Runtime.Scenes.LoadScene(SceneNames.Menu);
        home.Game.Runtime.Step(2);

        Assert.Equal("#3", home.Menu.txtPosSeleccion.Text);
        Assert.False(home.Menu.pCambioRanking.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_home_screen_asks_before_quitting_back_keeps_playing_and_yes_quits()
    {
        using var home = new HomeScreen();
        var runtime = home.Game.Runtime;
        var feed = new Kickabout.Engine.Input.InputFeed { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        // One step with the key down and one with it up, so two Escapes in a row count as two
        // presses.
        void Tap(Kickabout.Engine.Input.Key key)
        {
            feed.Press(key);
            runtime.Step(feed: feed);
            feed.Release(key);
            runtime.Step(feed: feed);
        }

        Tap(Kickabout.Engine.Input.Key.Escape);
        Assert.True(home.Menu.goSalir.ActiveSelf);
        // The focus starts on the answer that keeps the game running, so a hasty Enter does not
        // quit.
        Assert.Equal("No", runtime.Focus.Focused?.Name);
        Tap(Kickabout.Engine.Input.Key.Escape);
        Assert.False(home.Menu.goSalir.ActiveSelf);
        Assert.False(runtime.QuitRequested);

        // The second round opens the question by its button, and Left has to move from No to Yes
        // before Enter counts as consent.
        home.Button("Quit").Click();
        Tap(Kickabout.Engine.Input.Key.Left);
        Assert.Equal("Yes", runtime.Focus.Focused?.Name);
        Tap(Kickabout.Engine.Input.Key.Enter);
        Assert.True(runtime.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_quick_start_bar_shows_only_when_the_build_asks_and_its_buttons_work_either_way(bool asked)
    {
        // Built on GameFixture directly, since HomeScreen takes no settings.
        using var game = new GameFixture(settings: GameFixture.Settings with { QuickStartButtons = asked }).Load(SceneNames.Menu);
        var bar = Ctrl_Menu.Instance!.goBotPrueba;
        Assert.Equal(asked, bar.ActiveInHierarchy);
        // The click is sent to the button itself, so it also reaches a button in the hidden bar.
        bar.Transform.Find("Host")!.GameObject.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click();
        game.Runtime.Step();
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);
    }

    // Every line shrinks to its own box, so boxes that keep apart keep their texts apart, whatever the name or language.
    [Fact]
    public void The_header_texts_keep_clear_of_one_another()
    {
        using var home = new HomeScreen(p => p.SetInt(PrefKeys.seleccion, 1));
        var header = home.Menu.imgBanderaTop.GameObject.Transform.Parent!.GameObject;
        var boxes = header.GetComponentsInChildren<Kickabout.Engine.UI.UiText>()
            .Select(t => (t.GameObject.Name, Box: t.GetComponent<Kickabout.Engine.UI.UiRect>()!.ComputeBox(new System.Numerics.Vector2(1280, 720))))
            .ToArray();
        // Fixes the set of texts, so that a new or renamed one has to be noticed here and does not
        // slip past the comparison.
        Assert.Equal(["Nickname", "Team", "RankLabel", "Position"], boxes.Select(b => b.Name));
        // The ordinal comparison takes each pair once and never a text with itself, 6 pairs for
        // the four names. Boxes that only touch share no area and pass.
        var overlaps = from a in boxes
                       from b in boxes
                       where string.CompareOrdinal(a.Name, b.Name) < 0
                       let shared = a.Box.Intersect(b.Box).Size
                       where shared.X * shared.Y > 0
                       select a.Name + " and " + b.Name;
        Assert.Empty(overlaps);
    }
}
