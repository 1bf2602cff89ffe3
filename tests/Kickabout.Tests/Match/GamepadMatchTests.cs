using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support.Devices;
using static Kickabout.Engine.Input.GamepadButton;

namespace Kickabout.Tests.Match;

/// <summary>A whole match against the bot played from the gamepad alone, fed through the input feed: no key and no touch.</summary>
public sealed class GamepadMatchTests
{
    [Fact]
    public void A_match_is_played_to_its_end_screen_and_left_for_home_from_the_gamepad_alone()
    {
        using var match = new MatchScreen();
        var pad = match.Feed.Gamepad;
        pad.Connected = true;
        var pilot = new Autopilot { Attacking = true };
        var dashes = 0;
        var nextDash = 0.0;

        match.StepUntil(() =>
        {
            var heading = pilot.ScreenHeading(Ctrl_Bola.Instance?.Transform.Position);
            // The stick's y grows upward, the screen's downward.
            pad.LeftStick = heading is { } h ? new Vector2(h.X, -h.Y) : Vector2.Zero;
            pad.Buttons.Clear();
            var now = match.Game.Runtime.Clock.Time;
            if (heading is not null && match.Player.puedoTurbo && now > nextDash && match.Controller is { pausado: false })
            {
                pad.Press(FaceDown);
                (dashes, nextDash) = (dashes + 1, now + 7);
            }

            if (match.Controller.botItem is { GameObject.ActiveInHierarchy: true }) pad.Press(FaceLeft);
            return match.Controller.finPartido!.Resultado is not null;
        }, maxSeconds: 600);

        // The bot stands still, so its goals are the pilot's own goals; the stick scored in both goals, and one side won.
        Assert.True(match.Goals.Player > 0 && Math.Max(match.Goals.Player, match.Goals.Rival) == 5, $"{match.Goals}");
        Assert.True(dashes > 0 && match.Game.Fake.Events.Count(e => e.Parameters.Any(p => p.Value == "dash_btn")) == dashes);
        Assert.Equal(match.Game.Fake.Events.Count(e => e.Name == "special_item_collected"), match.Game.Fake.Events.Count(e => e.Name == "special_item_used"));

        // The end screen, and over it the first run's rating prompt: back answers "later"; then the d-pad and A go home.
        pad.LeftStick = Vector2.Zero;
        pad.Buttons.Clear();
        match.StepSeconds(3);
        var prompt = match.Controller.finPartido!.pRate!;
        Assert.True(prompt.IsActiveAndEnabled);
        Assert.Equal("Later", match.Game.Runtime.Focus.Focused?.Name);
        Press(match, FaceRight);
        Assert.False(prompt.IsActiveAndEnabled);
        Assert.Equal("Rematch", match.Game.Runtime.Focus.Focused?.Name);
        Press(match, DpadLeft);
        Assert.Equal("Home", match.Game.Runtime.Focus.Focused?.Name);
        Press(match, FaceDown);
        Assert.Equal(SceneNames.Menu, match.Game.Runtime.Scenes.Active.Name);
        Assert.Empty(match.Feed.Keys);
        Assert.Empty(match.Feed.Fingers);
    }

    private static void Press(MatchScreen match, GamepadButton button)
    {
        match.Feed.Gamepad.Press(button);
        match.Step();
        match.Feed.Gamepad.Release(button);
        match.Step();
    }
}
