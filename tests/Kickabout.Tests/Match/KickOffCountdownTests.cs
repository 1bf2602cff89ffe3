/*
 * Switches the countdown object on by hand and reads what it shows after a given time. The match's
 * own kick-off would show it only at about five seconds, so these runs, all under three, never
 * meet it.
 */
using Kickabout.Engine.UI;
using Kickabout.Game.Screens.Match.Hud;

namespace Kickabout.Tests.Match;

public sealed class KickOffCountdownTests : IDisposable
{
    private readonly MatchScreen match = new();

    public void Dispose() => match.Dispose();

    // The text on show: the number while it is up, then "GO!".
    private string Shown()
    {
        var countdown = match.Controller.goCountdown!.GetComponent<KickOffCountdown>()!;
        // GO! is looked at first, so it wins should both be active; an empty text means neither
        // is.
        if (countdown.goYa!.ActiveInHierarchy) return countdown.goYa.GetComponent<UiText>()!.Text;
        return countdown.txtNumero!.GameObject.ActiveInHierarchy ? countdown.txtNumero.Text : "";
    }

    [Theory]
    [InlineData(0.05, "3")]
    [InlineData(0.5, "3")]
    [InlineData(0.6, "2")]
    [InlineData(1.15, "1")]
    [InlineData(1.6, "1")]
    [InlineData(1.7, "GO!")]
    [InlineData(2.5, "GO!")]
    public void Shown_it_counts_three_two_one_then_says_go_at_1_65_s(double after, string text)
    {
        // Activating the object is what starts the count, so it must be inactive beforehand.
        Assert.False(match.Controller.goCountdown!.ActiveInHierarchy);
        match.Controller.goCountdown.SetActive(true);
        match.StepSeconds(after);
        Assert.Equal(text, Shown());
    }

    [Fact]
    public void Shown_again_it_starts_again_from_three()
    {
        var countdown = match.Controller.goCountdown!;
        countdown.SetActive(true);
        match.StepSeconds(2.5);
        // Switched off and on with no step between, from GO! already showing; 0.1 s later it must
        // read 3, not carry on.
        countdown.SetActive(false);
        countdown.SetActive(true);
        match.StepSeconds(0.1);
        Assert.Equal("3", Shown());
    }
}
