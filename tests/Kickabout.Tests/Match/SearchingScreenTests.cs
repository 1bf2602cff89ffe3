/*
 * Follows the searching screen from its first frame to each of its ways out: a rival found,
 * cancel, an invitation shared, or an online search that finds nobody. SearchingScreen boots the
 * game and notes when the screen showed; StepUntil then returns the seconds since that moment, so
 * the tests compare differences of those readings with the expected delays. The game manager's
 * mode, friend flag and room code steer the outcome, and a test sets them either through the
 * fixture's set-up callback or just before the action that reads them.
 */
using Kickabout.Engine.App;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match.Searching;
using Kickabout.Game.Session;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class SearchingScreenTests
{
    [Fact]
    public void Against_the_bot_the_local_card_shows_at_once_the_bot_two_seconds_later_again_at_three_with_cancel_gone_and_the_countdown_at_seven()
    {
        using var match = new SearchingScreen();
        var gm = GameManager.Instance!;
        Assert.Equal(gm.sNombre, match.LocalCard.txtNombre!.Text);
        Assert.Same(gm.seleccionAct!.sBandera, match.LocalCard.imgSeleccion!.Texture);
        Assert.True(match.LocalCard.goCharacter!.ActiveSelf);
        Assert.False(match.RivalCard.goCharacter!.ActiveSelf, "no rival yet");
        Assert.True(match.LocalCard.goMarcoBandera!.ActiveSelf);
        Assert.False(match.RivalCard.goMarcoBandera!.ActiveSelf, "no flag on the rival's empty card");
        Assert.True(match.Screen.goSalir!.ActiveSelf);

        // Each rise of the channels playing the rival-found jingle is one more start of it.
        var sounds = new List<double>();
        var playing = 0;
        // Wraps a wait's condition so that the jingle is sampled each time the condition is
        // checked. Every wait up to the countdown goes through it, as a start during an unwatched
        // wait would be recorded late or missed.
        bool Watch(Func<bool> until)
        {
            var now = MatchScreen.Playing(SoundBank.Instance.RivalFound);
            // Only a rise counts: 0 to 1 records a start, while 1 to 1 or 1 to 0 records nothing.
            if (now > playing) sounds.Add(match.SinceShown);
            playing = now;
            return until();
        }

        var botShown = match.StepUntil(() => Watch(() => match.RivalCard.goCharacter.ActiveSelf));
        Assert.Equal(match.Rival.nickname, match.RivalCard.txtNombre!.Text);
        Assert.Same(match.Rival.seleccion!.spriteSeleccionBuscando, match.RivalCard.imgEquipo!.Texture);
        Assert.True(match.RivalCard.goMarcoBandera.ActiveSelf);
        Assert.True(match.Screen.goSalir.ActiveSelf, "cancel stays until the rival-found notice");
        var found = match.StepUntil(() => Watch(() => !match.Screen.goSalir.ActiveSelf));
        Assert.False(match.Screen.goBuscando!.ActiveSelf);
        var countdown = match.StepUntil(() => Watch(() => match.Controller.goCountdown!.ActiveSelf));
        match.Step();
        // One frame into the countdown the exit animation is already in its Gone state, yet the
        // screen object stays active for about half a second more, which the next wait measures.
        Assert.Equal(SearchingExit.Gone, match.Screen.anim!.CurrentStateName);
        var hidden = match.StepUntil(() => !match.Screen.GameObject.ActiveSelf);

        // The readings add up along the timeline: the bot at about 2 s, the notice 1 s later at 3,
        // the countdown 4 s after that at 7, and the screen hidden at 7.5. The margins leave room
        // for whole frames.
        Assert.InRange(botShown, 1.95, 2.2);
        Assert.InRange(found - botShown, 0.98, 1.05);
        Assert.InRange(countdown - found, 3.98, 4.05);
        Assert.InRange(hidden - countdown, 0.48, 0.55);
        // The jingle starts twice, with the bot's card and again with the rival-found notice,
        // hence the gap of one second.
        Assert.Equal(2, sounds.Count);
        Assert.InRange(sounds[1] - sounds[0], 0.98, 1.05);
    }

    [Theory]
    [InlineData(false, 3.7, "3")]
    [InlineData(false, 0.4, "0")]
    [InlineData(true, 3.7, null)]
    public void Cancel_reports_the_whole_seconds_searched_outside_a_friend_match_and_goes_to_the_menu(bool amigos, double after, string? reported)
    {
        using var match = new SearchingScreen();
        match.StepUntil(() => match.Screen.time >= after);
        // Set only now, right before the click, so the same bot search serves all rows and the
        // flag alone decides whether the event is sent.
        GameManager.Instance!.modoAmigos = amigos;
        match.Screen.ClickCancelar();
        match.Step(2);

        var leave = match.Game.Fake.Events.Where(e => e.Name == "matchmaking_leave").ToArray();
        // The seconds are cut, not rounded: 3.7 s is reported as "3" and 0.4 s as "0". A friend
        // match sends no event, but all rows end in the menu.
        if (reported is null) Assert.Empty(leave);
        else Assert.Equal([("matchmaking_time", reported)], Assert.Single(leave).Parameters.Select(p => (p.Name, p.Value)));
        Assert.Equal(SceneNames.Menu, match.Game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void Share_puts_the_invitation_with_the_rooms_link_on_the_clipboard_and_shows_the_copied_notice_for_two_seconds()
    {
        using var match = new SearchingScreen();
        var clipboard = new RecordingClipboard();
        // Replaces the runtime's clipboard before the click, so the copied text can be read back.
        match.Game.Runtime.Clipboard = clipboard;
        GameManager.Instance!.sCodijoJuego = "K7Q2ZX";
        var friend = match.Controller.cBuscandoAmigos!;
        // Switched on by hand, so that its hiding after the click is a real change.
        friend.goShare!.SetActive(true);

        friend.ClickShare();

        Assert.Equal(["I challenge you to a match in Kickabout! Join me here: https://kickabout.test?game=K7Q2ZX"], clipboard.Texts);
        Assert.False(friend.goShare.ActiveSelf);
        Assert.Same(friend.goShare, match.Controller.goShare);
        Assert.True(friend.goCopiado!.ActiveSelf);
        // 1.9 s is just inside the two seconds and the further 0.2 s, making 2.1 s, just past
        // them.
        match.Game.Runtime.StepSeconds(1.9);
        Assert.True(friend.goCopiado.ActiveSelf);
        match.Game.Runtime.StepSeconds(0.2);
        Assert.False(friend.goCopiado.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_online_attempt_that_finds_nobody_becomes_a_match_against_the_bot_after_six_seconds_except_with_a_friend(bool amigos)
    {
        // Declared before the match, so it is disposed after it and the session never outlives its
        // service.
        using var service = new LoopbackService();
        // The friend flag and code are set in the callback because they must be in place before
        // StartGame runs.
        using var match = new SearchingScreen(GameMode.Host, service.Address, gm => (gm.modoAmigos, gm.sCodijoJuego) = (amigos, "FRND01"));
        var gm = GameManager.Instance!;
        var first = match.Spawner;
        // The connection runs over a real loopback service, so frames are paced while waiting for
        // the runner to start.
        match.Game.Runtime.StepPacedUntil(() => first._runner is { IsRunning: true });

        if (amigos)
        {
            // Seven seconds is past the six at which the other row falls back; the unchanged
            // spawner shows no new session was begun.
            match.Game.Runtime.StepSeconds(7);
            Assert.Same(first, BasicSpawner.Instance);
            Assert.DoesNotContain(">>>>>StartVsBot", match.Game.Log.Texts);
            return;
        }

        // The fallback shows as a new spawner instance. The pattern also skips frames in which
        // there is none between the old and the new.
        match.StepUntil(() => BasicSpawner.Instance is { } s && s != first, 8);
        // Still counted from the first screen, as ShownAt is set once in the fixture's
        // constructor.
        Assert.InRange(match.SinceShown, 5.98, 6.1);
        Assert.Contains(">>>>>StartVsBot", match.Game.Log.Texts);
        Assert.Equal(GameMode.Single, gm.currentGameMode);
        match.StepUntil(() => match.Spawner.lJugadores.Count == 2, 5);
        Assert.Equal(SceneNames.Game, match.Game.Runtime.Scenes.Active.Name);
        Assert.Equal(GameMode.Single, match.Spawner._runner!.GameMode);
        Assert.True(match.Rival.isIA);
        Assert.True(match.RivalCard.goCharacter!.ActiveSelf, "the new screen shows the bot");
        Assert.False(gm.errorRed);
    }
}
