/*
 * Delivers links through the runtime's DeepLinks and checks the scene, room code, friends flag and
 * game mode that GameManager ends up with. Links arrive either while a scene is running or as
 * LaunchUrl before the first scene loads. The tests step time across the one-second wait, because
 * a link is stored on arrival but followed only afterwards, and only from the home screen.
 */
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

/// <summary>Links that carry a room code: a web share link or an app link joins its room a second after it arrives.</summary>
public sealed class DeepLinkTests
{
    [Theory]
    [InlineData("https://kickabout.test?game=K7Q2ZX", "K7Q2ZX")]
    [InlineData("kickabout://kickabout.test?game=K7Q2ZX", "K7Q2ZX")]
    [InlineData("KICKABOUT://Kickabout.test?game=K7Q2ZX", "K7Q2ZX")]
    // Everything after the prefix is the code, so a further parameter makes a room nobody else is in.
    [InlineData("kickabout://kickabout.test?game=K7Q2ZX&from=chat", "K7Q2ZX&from=chat")]
    public void A_link_joins_its_room_one_second_after_it_arrives(string link, string room)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        game.Runtime.DeepLinks.Deliver(link);
        game.Runtime.StepSeconds(0.95);
        // Just short of the second, nothing may have changed yet.
        Assert.Equal((SceneNames.Menu, false), (game.Runtime.Scenes.Active.Name, GameManager.Instance!.modoAmigos));

        var waited = game.Runtime.StepUntil(() => GameManager.Instance.modoAmigos, maxSeconds: 1);
        // StepUntil returns only the extra time, so the 0.95 already stepped is added: a further
        // 0.05 makes exactly 1.0. The upper bound allows a little for whole frames.
        Assert.InRange(0.95 + waited, 1.0, 1.04);
        // The friends flag is seen before the new scene is active, so one more frame is needed.
        game.Runtime.Step();
        Assert.Equal(SceneNames.Game, game.Runtime.Scenes.Active.Name);
        var gm = GameManager.Instance;
        Assert.Equal((link, room, true, GameMode.AutoHostOrClient), (gm.deeplinkURL, gm.sCodijoJuego, gm.modoAmigos, gm.currentGameMode));
    }

    /// <summary>
    /// Refused in turn: no game parameter, another host, an empty code, a space, a line break, 36
    /// characters, and a letter outside ASCII. The link itself is still kept in deeplinkURL.
    /// </summary>
    [Theory]
    [InlineData("kickabout://join/ABC123")]
    [InlineData("https://elsewhere.example?game=ABC123")]
    [InlineData("kickabout://kickabout.test?game=")]
    [InlineData("kickabout://kickabout.test?game=AB C123")]
    [InlineData("kickabout://kickabout.test?game=ABC123\n--data-dir")]
    [InlineData("kickabout://kickabout.test?game=ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789")]
    [InlineData("kickabout://kickabout.test?game=ÄBC123")]
    public void A_link_that_names_no_room_is_kept_and_joins_nothing(string link)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        game.Runtime.DeepLinks.Deliver(link);
        game.Runtime.StepSeconds(2);
        var gm = GameManager.Instance!;
        Assert.Equal((SceneNames.Menu, link, "", false), (game.Runtime.Scenes.Active.Name, gm.deeplinkURL, gm.sCodijoJuego, gm.modoAmigos));
    }

    [Fact]
    public void A_link_during_a_match_does_nothing_after_its_wait()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        // The match is already running when the link arrives, so after the wait the single mode
        // and empty room code must be untouched.
        GameManager.Instance!.StartGame(GameMode.Single);
        game.Runtime.Step(2);
        game.Runtime.DeepLinks.Deliver("kickabout://kickabout.test?game=K7Q2ZX");
        game.Runtime.StepSeconds(2);

        var gm = GameManager.Instance;
        Assert.Equal((SceneNames.Game, "", false, GameMode.Single), (game.Runtime.Scenes.Active.Name, gm.sCodijoJuego, gm.modoAmigos, gm.currentGameMode));
        Assert.Contains("Deep link to room K7Q2ZX not followed: the home screen is not up.", game.Log.Texts);
    }

    [Fact]
    public void The_link_a_game_is_launched_with_joins_its_room_once_the_home_screen_is_up()
    {
        using var game = new GameFixture();
        // Set before any scene loads, so the link is already waiting when the manager starts.
        game.Runtime.DeepLinks.LaunchUrl = "https://kickabout.test?game=LAUNCH";
        game.Load(SceneNames.Splash);
        // The splash screen has to give way to the home screen before the link can be followed,
        // hence the generous limit.
        game.Runtime.StepUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.Game, maxSeconds: 30);
        Assert.Equal(("LAUNCH", true), (GameManager.Instance!.sCodijoJuego, GameManager.Instance.modoAmigos));
    }
}
