/*
 * Clicks the match screen's buttons through their UiButton components and checks the outcome in
 * dialog visibility, recorded analytics events, the active scene or audio sources. Every test
 * works on its own MatchScreen, because xUnit constructs the class anew for each test and disposes
 * it afterwards. Scene changes take effect on a later frame, so both scene checks come after one
 * runtime step.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class MatchButtonsTests : IDisposable
{
    private readonly MatchScreen match = new();

    public void Dispose() => match.Dispose();

    /// <summary>
    /// Buttons are found by path under the dialog's "Card" child, so renaming or moving one breaks
    /// this lookup at the null-forgiving operators.
    /// </summary>
    private static UiButton Button(GameObject dialog, string name) => dialog.Transform.Find("Card/" + name)!.GameObject.GetComponent<UiButton>()!;

    [Fact]
    public void Home_opens_the_exit_question_and_keep_playing_closes_it()
    {
        var game = match.Controller;
        Assert.False(game.goPSalir!.ActiveInHierarchy);

        game.goBotHome!.GetComponent<UiButton>()!.Click();
        Assert.True(game.goPSalir.ActiveInHierarchy);

        Button(game.goPSalir, "No").Click();
        Assert.False(game.goPSalir.ActiveInHierarchy);
        // Without this step the scene check would pass even if "No" had wrongly requested a scene
        // change.
        match.Game.Runtime.Step();
        Assert.Equal(SceneNames.Game, match.Game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void Leaving_from_the_exit_question_reports_the_cancel_and_goes_home()
    {
        var game = match.Controller;
        game.goBotHome!.GetComponent<UiButton>()!.Click();

        Button(game.goPSalir!, "Yes").Click();

        var cancel = Assert.Single(match.Game.Fake.Events, e => e.Name == "match_cancel");
        Assert.Equal(["player_goals", "rival_goals", "time_until_cancel"], cancel.Parameters.Select(p => p.Name));
        match.Game.Runtime.Step();
        Assert.Equal(SceneNames.Menu, match.Game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void The_rival_left_notice_is_hidden_until_shown_and_its_ok_ends_the_match_as_a_win_by_forfeit()
    {
        var game = match.Controller;
        Assert.False(game.goJugadorDesconectado!.ActiveInHierarchy);

        game.MostrarJugadorDesconectado();
        Button(game.goJugadorDesconectado, "Ok").Click();

        Assert.False(game.goJugadorDesconectado.ActiveInHierarchy);
        Assert.Equal((true, true), game.finPartido!.Resultado);
    }

    [Fact]
    public void Every_button_plays_the_click()
    {
        var game = match.Controller;
        game.SetItemAct((int)PowerUp.ePowerUp.muro);
        // Both dialogs and the item button start hidden, so they are shown before the search that
        // expects exactly seven names.
        game.goPSalir!.SetActive(true);
        game.goJugadorDesconectado!.SetActive(true);
        var buttons = match.Game.Runtime.Scenes.FindObjectsOfType<UiButton>().ToList();
        Assert.Equal(["Cancel", "Dash", "Home", "Item", "No", "Ok", "Yes"], buttons.Select(b => b.Name).Order());
        var audio = AudioManager.Instance!;

        foreach (var button in buttons)
        {
            // Counted afresh before each click, since sources keep the clip from earlier clicks;
            // only a rise of one counts.
            var clicks = audio.fxSources_.Count(s => s.Clip == audio.audioClick);
            button.Click();
            Assert.Equal(clicks + 1, audio.fxSources_.Count(s => s.Clip == audio.audioClick));
        }
    }
}
