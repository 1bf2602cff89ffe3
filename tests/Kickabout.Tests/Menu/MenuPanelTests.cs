/*
 * Opens each home screen panel by its button, checks that it is the one active panel of the four,
 * and closes it with Escape. The test case gives the button's name and the slot's name, and the
 * test turns the slot into an object of the loaded scene. xUnit makes a new instance for each
 * case, so every case loads its own menu scene and disposes of it.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Menu;

/// <summary>Each of the home screen's buttons opens its own panel over the home screen, and the panel closes again.</summary>
public sealed class MenuPanelTests : IDisposable
{
    private readonly GameFixture game = new GameFixture().Load(SceneNames.Menu);

    private readonly InputFeed feed = new() { ScreenSize = new System.Numerics.Vector2(1280, 720) };

    public void Dispose() => game.Dispose();

    public static TheoryData<string, string> Panels => new()
    {
        { "Editor", nameof(Ctrl_Menu.goEdit) },
        { "Ranking", nameof(Ctrl_Menu.goRankingSelecciones) },
        { "Settings", nameof(Ctrl_Menu.goSettings) },
        { "Friends", nameof(Ctrl_Menu.pFriendsPlay) },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_button_opens_its_panel_alone_and_the_back_action_closes_it(string button, string slot)
    {
        var menu = Ctrl_Menu.Instance!;
        GameObject[] all = [menu.goEdit, menu.goRankingSelecciones, menu.goSettings, menu.pFriendsPlay];
        // The cases carry names because they are listed apart from any loaded scene. A slot not
        // named here falls through to the friends panel.
        var panel = slot switch
        {
            nameof(Ctrl_Menu.goEdit) => menu.goEdit,
            nameof(Ctrl_Menu.goRankingSelecciones) => menu.goRankingSelecciones,
            nameof(Ctrl_Menu.goSettings) => menu.goSettings,
            _ => menu.pFriendsPlay,
        };

        game.Runtime.ShownButton(button).Click();
        game.Runtime.Step();
        // Comparing the whole filtered list proves both that the panel is open and that the other
        // three are closed.
        Assert.Equal([panel], all.Where(p => p.ActiveSelf));

        feed.Press(Key.Escape);
        game.Runtime.Step(feed: feed);
        // The release gets a step of its own, so Escape is down for exactly one step.
        feed.Release(Key.Escape);
        game.Runtime.Step(feed: feed);
        Assert.DoesNotContain(all, p => p.ActiveSelf);
        Assert.NotNull(Ctrl_Menu.Instance);
    }
}
