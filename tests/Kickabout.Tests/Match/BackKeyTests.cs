/*
 * Presses Escape in three states of the match screen, namely in play, after the end and while
 * searching, and checks the exit question, the active scene and the reported events. Back makes
 * one full key stroke over two frames, so calling it twice counts as two separate presses.
 */
using Kickabout.Engine.Input;
using Kickabout.Game.Session;

namespace Kickabout.Tests.Match;

/// <summary>Escape, the back key, on the match screen: it never leaves a match at once.</summary>
public sealed class BackKeyTests
{
    private static void Back(MatchScreen match)
    {
        match.Feed.Press(Key.Escape);
        match.Step();
        // The key is released on a frame of its own; if it stayed down, the next call would not be
        // a new press.
        match.Feed.Release(Key.Escape);
        match.Step();
    }

    [Fact]
    public void In_play_it_opens_the_exit_question_and_a_second_press_closes_it()
    {
        using var match = MatchScreen.AtBall();
        var question = match.Controller.goPSalir!;

        Back(match);
        Assert.True(question.ActiveInHierarchy);
        Back(match);
        Assert.False(question.ActiveInHierarchy);

        // Runs on for a second to show that closing the question does not lead to a delayed exit.
        match.StepSeconds(1);
        Assert.Equal(SceneNames.Game, match.Game.Runtime.Scenes.Active.Name);
        Assert.DoesNotContain(match.Game.Fake.Events, e => e.Name == "match_cancel");
    }

    [Fact]
    public void Over_the_end_screen_it_does_nothing()
    {
        using var match = MatchScreen.AtBall();
        match.Controller.TerminarPartido(true, false);

        Back(match);

        Assert.False(match.Controller.goPSalir!.ActiveInHierarchy);
        Assert.Equal(SceneNames.Game, match.Game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void On_the_searching_screen_it_cancels_the_search()
    {
        // Made without AtBall, so the screen is still searching for a rival.
        using var match = new MatchScreen();

        Back(match);

        Assert.Equal(SceneNames.Menu, match.Game.Runtime.Scenes.Active.Name);
        Assert.Contains(match.Game.Fake.Events, e => e.Name == "matchmaking_leave");
    }
}
