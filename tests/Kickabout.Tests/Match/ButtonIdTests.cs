using Kickabout.Engine.UI;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>Scripts name a button by the name its screen reports in "button_tap": each button's id must be that name.</summary>
public sealed class ButtonIdTests
{
    private static void EachIdIsTheNameItsTapReports(GameFixture game, params string[] expected)
    {
        var buttons = game.Runtime.Scenes.FindObjectsOfType<UiButton>().Where(b => b.Id is not null).ToList();
        Assert.Equal(expected.Order(), buttons.Select(b => b.Id!).Order());
        foreach (var button in buttons)
        {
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
        match.Player.itemDisponible = (int)PowerUp.ePowerUp.turbo;
        match.Controller.SetItemAct(match.Player.itemDisponible);
        match.Controller.TerminarPartido(true, false);
        match.Controller.goPSalir!.SetActive(true);
        match.Controller.cBuscandoAmigos!.GameObject.SetActive(true);

        EachIdIsTheNameItsTapReports(match.Game, "dash_btn", "item_btn", "exit_btn", "exit_btn", "exit_btn", "home_btn", "replay_btn", "rewarded_btn");
    }

    [Fact]
    public void On_the_menu()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(game.Context);
        game.Runtime.StepUntil(() => Kickabout.Game.Services.ServicesManager.Instance is { isServicesReady_: true }, 10);

        EachIdIsTheNameItsTapReports(game, "play_btn");
        game.Runtime.Step();
    }
}
