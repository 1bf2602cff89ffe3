/*
 * Checks the prompt that asks the player to rate the game once a match has ended. Each test starts
 * from a MatchScreen at the ball, ends the match through EndAndWait and reads the end screen
 * through Fin; Answer presses one of the prompt's buttons. The stored rate preference, the game
 * manager's rateMostrado flag and the clock's time scale are the state shared with the game, so a
 * test sets the first two before it ends the match.
 */
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class RatePromptTests : IDisposable
{
    private readonly MatchScreen match = MatchScreen.AtBall();

    public void Dispose() => match.Dispose();

    private Ctrl_FinPartido Fin => match.Controller.finPartido!;

    private bool PromptOpen => Fin.pRate!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Buttons are found by object name under the prompt's Card, so renaming one there breaks these
    /// tests with a null reference.
    /// </summary>
    private void Answer(string button) => Fin.pRate!.GameObject.Transform.Find("Card/" + button)!.GameObject.GetComponent<UiButton>()!.Click();

    // Ends the match and waits, on the real clock, long past the moment the prompt would come.
    private void EndAndWait()
    {
        match.Controller.TerminarPartido(true, false);
        for (var frame = 0; frame < 240; frame++) match.Step();
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)] // rated or refused for good
    [InlineData(0, true, false)]  // already shown in this run
    public void The_prompt_comes_with_the_first_results_of_a_run_until_it_is_answered_for_good(int rate, bool shownThisRun, bool shown)
    {
        match.Game.Runtime.SecurePrefs.SetInt(PrefKeys.rate, rate);
        GameManager.Instance!.rateMostrado = shownThisRun;
        EndAndWait();

        Assert.Equal(shown, PromptOpen);
        // The flag is set by showing the prompt (row one), stays unset when a stored answer holds
        // it back (row two) and stays set from before (row three).
        Assert.Equal(shown || shownThisRun, GameManager.Instance.rateMostrado);
        Assert.Equal(shown ? 0f : 1f, match.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void While_the_prompt_is_open_the_screen_behind_stands_still_and_moves_on_once_it_closes()
    {
        EndAndWait();
        var total = Fin.monedasTotal!.txtMonedas!.Text;
        var time = match.Game.Runtime.Clock.Time;
        // Contar(0) starts the coin count over. With the clock stopped it stays at 0 through 30
        // frames, and only after Later does it climb back to the total noted above.
        Fin.monedasTotal.Contar(0);
        match.Step(30);
        Assert.Equal(time, match.Game.Runtime.Clock.Time);
        Assert.Equal("0", Fin.monedasTotal.txtMonedas.Text);

        Answer("Later");
        match.StepSeconds(2);
        Assert.False(PromptOpen);
        Assert.Equal(1f, match.Game.Runtime.Clock.TimeScale);
        Assert.Equal(total, Fin.monedasTotal.txtMonedas.Text);
    }

    [Theory]
    [InlineData("Rate", 1, true)]
    [InlineData("Never", 1, false)]
    [InlineData("Later", 0, false)]
    public void Rate_and_never_are_answers_for_good_and_only_rate_opens_the_store_page(string button, int stored, bool storeOpened)
    {
        EndAndWait();
        // Opened after the match has ended, so the log holds just what the answer causes.
        using var log = new LogCapture(match.Game.Runtime);
        Answer(button);

        Assert.False(PromptOpen);
        Assert.Equal(stored, match.Game.Runtime.SecurePrefs.GetInt(PrefKeys.rate));
        Assert.Equal(storeOpened, log.Texts.Contains("Opening " + GameFixture.Settings.StoreUrl));
        Assert.Equal(storeOpened, log.Texts.Contains("Request flow operation error: NoReviewCard"));
    }
}
