/*
 * One test walks a full round trip, and each stage starts from the focus the previous one left, so
 * the order of the taps matters. Every step is given the same InputFeed, which is how the keys
 * reach the game. Focus is read by button name after each tap, and waits on scene or match state
 * bridge the loading and the kick-off.
 */
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The menu, a match and the way back, walked with the keyboard alone.</summary>
public sealed class KeyboardMenuTests : IDisposable
{
    private readonly GameFixture game = new GameFixture().Load(SceneNames.Menu);
    private readonly InputFeed feed = new() { ScreenSize = new System.Numerics.Vector2(1280, 720) };

    /// <summary>
    /// Starts the service and audio managers on the loaded menu, then waits for the services, since
    /// the test later looks for reported events in game.Fake.Events.
    /// </summary>
    public KeyboardMenuTests()
    {
        ManagerObject.CreateServicesManager(game.Context);
        ManagerObject.CreateAudioManager();
        // The taps are reported once the services are up, which a busy machine may take a while to say.
        game.Runtime.StepPacedUntilServicesReady();
    }

    public void Dispose()
    {
        game.Runtime.Step();
        game.Dispose();
    }

    private UiFocus Focus => game.Runtime.Focus;

    /// <summary>
    /// One step sees the key down and the next sees it up, so two taps of the same key count as two
    /// presses rather than one long hold.
    /// </summary>
    private void Tap(Key key)
    {
        feed.Press(key);
        game.Runtime.Step(feed: feed);
        feed.Release(key);
        game.Runtime.Step(feed: feed);
    }

    [Fact]
    public void From_the_menu_the_keys_start_a_match_play_it_and_leave_it_for_home()
    {
        // The first arrow press puts the ring on Play rather than moving past it; only the second
        // moves on to Friends.
        Tap(Key.Down);
        Assert.Equal("Play", Focus.Focused?.Name);
        Tap(Key.Down);
        Assert.Equal("Friends", Focus.Focused?.Name);
        Tap(Key.Down);
        Assert.Equal("Ranking", Focus.Focused?.Name);
        Tap(Key.Left);
        Assert.Equal("Editor", Focus.Focused?.Name);
        Tap(Key.Up);
        Assert.Equal("Friends", Focus.Focused?.Name);
        Tap(Key.Up);
        Assert.Equal("Play", Focus.Focused?.Name);

        Tap(Key.Enter);
        // Waits for both the new scene and two players, for at most ten seconds, before looking at
        // the searching screen.
        game.Runtime.StepUntil(() => BasicSpawner.Instance is { lJugadores.Count: 2 } && game.Runtime.Scenes.Active.Name == SceneNames.Game, 10, feed);
        // No arrow is pressed here: the ring is already on Cancel after starting with Enter.
        Assert.Equal("Cancel", Focus.Focused?.Name);
        Assert.Contains(game.Fake.Events, e => e.Parameters.Any(p => p.Value == "play_btn"));

        // In play the arrows run the footballer: no ring walks the match's buttons.
        game.Runtime.StepUntil(() => Ctrl_Bola.Instance is { IsSpawned: true } && Ctrl_Game.Instance is { pausado: false }, 20, feed);
        var player = Ctrl_Player.Mio!;
        var from = player.Transform.Position;
        feed.Press(Key.Up);
        game.Runtime.StepSeconds(0.5, feed);
        feed.Release(Key.Up);
        // Up runs towards positive Z; more than 5 units in half a second means an average above 10
        // units per second.
        Assert.True(player.Transform.Position.Z - from.Z > 5, $"ran from {from} to {player.Transform.Position}");
        Assert.Null(Focus.Focused);

        // Escape opens the exit question with the ring on No, so leaving takes a deliberate move
        // to Yes.
        Tap(Key.Escape);
        Assert.Equal("No", Focus.Focused?.Name);
        Tap(Key.Left);
        Assert.Equal("Yes", Focus.Focused?.Name);
        Tap(Key.Enter);
        game.Runtime.Step(feed: feed);

        Assert.Equal(SceneNames.Menu, game.Runtime.Scenes.Active.Name);
        Assert.Contains(game.Fake.Events, e => e.Name == "match_cancel");
        Assert.Equal("Play", Focus.Focused?.Name);
        // The name alone could match a button elsewhere, so the scope is checked to be the menu's
        // home panel as well.
        Assert.Same(Ctrl_Menu.Instance!.goHome, Focus.Scope?.GameObject);
    }
}
