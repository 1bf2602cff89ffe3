/*
 * Clicks the buttons that a screen offers and compares each one's id with the name in the
 * "button_tap" event it sends to the fake services. Each test first brings its screen into the
 * state where the wanted buttons exist, then hands the expected ids to the shared helper. The
 * helper checks the set of ids first and the taps second, so a button added, removed or renamed on
 * a screen fails here until the list is changed too.
 */
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>Scripts name a button by the name its screen reports in "button_tap": each button's id must be that name.</summary>
public sealed class ButtonIdTests
{
    private static void EachIdIsTheNameItsTapReports(GameFixture game, params string[] expected) => EachIdIsTheNameItsTapReports(game, null, expected);

    // Only the buttons beneath <paramref name="root"/>, when one is given.
    private static void EachIdIsTheNameItsTapReports(GameFixture game, Kickabout.Engine.Core.GameObject? root, params string[] expected)
    {
        // Buttons without an id are left out. The list is fixed before the first click, because a
        // click may open, close or change parts of the screen.
        var buttons = game.Runtime.Scenes.FindObjectsOfType<UiButton>()
            .Where(b => b.Id is not null && (root is null || b.Transform.IsChildOf(root.Transform))).ToList();
        // Both sides are sorted, so order does not matter but repeats do: three buttons called
        // "exit_btn" need three entries.
        Assert.Equal(expected.Order(), buttons.Select(b => b.Id!).Order());
        foreach (var button in buttons)
        {
            // Earlier taps are counted and skipped, so Single sees just this click's events and
            // fails if there are none or more than one.
            var taps = game.Fake.Events.Count(e => e.Name == "button_tap");
            button.Click();
            var tap = game.Fake.Events.Where(e => e.Name == "button_tap").Skip(taps).Single();
            Assert.Equal(button.Id, tap.Parameters.Single(p => p.Name == "button_name").Value);
        }
    }

    [Fact]
    public void On_the_match_screen()
    {
        using var match = new MatchScreen();
        // An item in hand, the ended match, the exit panel and the friend search are all brought
        // up together, so that one pass covers the buttons of each.
        match.Player.itemDisponible = (int)PowerUp.ePowerUp.turbo;
        match.Controller.SetItemAct(match.Player.itemDisponible);
        match.Controller.TerminarPartido(true, false);
        match.Controller.goPSalir!.SetActive(true);
        match.Controller.cBuscandoAmigos!.GameObject.SetActive(true);

        EachIdIsTheNameItsTapReports(match.Game, "dash_btn", "item_btn", "exit_btn", "exit_btn", "exit_btn", "home_btn", "replay_btn");
    }

    [Fact]
    public void On_the_menu()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(game.Context);
        game.Runtime.StepPacedUntilServicesReady();

        EachIdIsTheNameItsTapReports(game, "play_btn", "shop_btn", "ranking_btn", "settings_btn", "rate_btn");
        game.Runtime.Step();
    }

    [Fact]
    public void On_the_settings_panel()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(game.Context);
        game.Runtime.StepPacedUntilServicesReady();
        var settings = Kickabout.Game.Screens.Menu.Ctrl_Menu.Instance!.goSettings;
        using (game.Runtime.Enter()) settings.SetActive(true);
        game.Runtime.Step();

        // The settings panel is passed as the root because the menu's own buttons, such as
        // "play_btn", are in the same scene and would otherwise be counted.
        EachIdIsTheNameItsTapReports(game, settings, ["home_btn", "sound_btn", "music_btn", "languaje_btn", "languaje_btn", "fullscreen_btn",
            "antialiasing_btn", "antialiasing_btn", "share_btn", "rate_btn", "moregames_btn", "controls_btn", "facebook_btn", "twitter_btn",
            "instagram_btn", "tiktok_btn"]);
        game.Runtime.Step();
    }
}
