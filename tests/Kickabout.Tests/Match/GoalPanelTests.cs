/*
 * Drives the goal panel directly through GolEquipo rather than by scoring, so its timing is
 * measured from the call itself. The stored count in lGoles rises at once, while the number on
 * screen waits for the panel's animation. Sides are numbered from 1 in the call but from 0 in the
 * lists, so side 2 is index 1. Each test gets its own MatchScreen, disposed after it.
 */
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Tests.Match;

public sealed class GoalPanelTests : IDisposable
{
    private readonly MatchScreen match = new();

    public void Dispose() => match.Dispose();

    private Ctrl_PanelGol Panel => match.Controller.pGol!;

    private Seleccion Team(int index) => match.Game.Context.Catalogue.Selecciones[index];

    [Fact]
    public void The_panel_is_hidden_at_start_with_no_goals()
    {
        Assert.False(Panel.GameObject.ActiveInHierarchy);
        Assert.Equal([0, 0], Panel.lGoles);
    }

    // Seconds after a goal for side 2, then each side's number and whether side 2's pop is playing.
    [Theory]
    [InlineData(1.4, "0", "0", false)]
    [InlineData(1.6, "0", "0", true)]
    [InlineData(2.0, "0", "0", true)]
    [InlineData(2.2, "0", "1", true)]
    [InlineData(3.0, "0", "1", false)]
    public void A_goal_for_side_two_ticks_up_only_its_number_2_1_s_later_with_a_pop(double after, string side1, string side2, bool popping)
    {
        // With nothing stepped yet, lGoles already reads 0, 1 although the text stays "0" until
        // about 2.1 s.
        Panel.GolEquipo(2, Team(3).colorSerpentinas, Team(3).sBanderaGrande);
        Assert.True(Panel.GameObject.ActiveInHierarchy);
        Assert.Equal([0, 1], Panel.lGoles);

        match.StepSeconds(after);

        Assert.Equal((side1, side2), (Panel.lTxtGoles[0].Text, Panel.lTxtGoles[1].Text));
        // The rows bracket the pop: it starts between 1.4 and 1.6 s, is still playing when the
        // number changes, and is over by 3.0 s.
        Assert.Equal(popping, Panel.lTxtGoles[1].GetComponent<Tween>()!.IsPlaying);
        Assert.False(Panel.lTxtGoles[0].GetComponent<Tween>()!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goal_shows_the_look_of_its_kind_the_scorers_big_flag_and_both_sides_flags(bool favor)
    {
        // The small flags come from the match's own team images, so these must be set before
        // GolEquipo; the big flag is passed in as an argument.
        var game = match.Controller;
        (game.lImgEquipos[0].Texture, game.lImgEquipos[1].Texture) = (Team(0).sBandera, Team(5).sBandera);
        Panel.GolEquipo(1, Team(0).colorSerpentinas, Team(0).sBanderaGrande, favor);

        Assert.NotEmpty(Panel.lGoGolFavor);
        Assert.NotEmpty(Panel.lGoGolContra);
        // The two sets of objects are exclusive: with favor true the first is active and the
        // second hidden, and the other way round with false.
        Assert.All(Panel.lGoGolFavor, o => Assert.Equal(favor, o.ActiveInHierarchy));
        Assert.All(Panel.lGoGolContra, o => Assert.Equal(!favor, o.ActiveInHierarchy));
        Assert.NotEmpty(Panel.lImgBanderas);
        Assert.All(Panel.lImgBanderas, i => Assert.Same(Team(0).sBanderaGrande, i.Texture));
        Assert.Equal([Team(0).sBandera, Team(5).sBandera], Panel.lImgBandera.Select(i => i.Texture));
    }

    [Fact]
    public void The_streamers_fall_in_the_scorers_colours()
    {
        // Both ends of the gradient are the same red, so a particle must start red wherever on the
        // gradient its colour is picked.
        var colours = new Gradient((0f, Color.Hex("#FF0000")), (1f, Color.Hex("#FF0000")));
        Panel.GolEquipo(1, colours, Team(0).sBanderaGrande);
        match.StepSeconds(0.5);

        var streamers = Panel.partSerpentinas!;
        Assert.True(streamers.ParticleCount > 0);
        foreach (var p in streamers.Particles) Assert.Equal(Color.Hex("#FF0000"), p.StartColor);
    }

    [Fact]
    public void Bringing_the_score_up_to_date_shows_every_sides_goals_at_once()
    {
        // The counts are written straight into the list, so the texts can only change through
        // ActualizarPuntuacion, with no time stepped.
        Panel.lGoles = [3, 4];
        Panel.ActualizarPuntuacion();
        Assert.Equal(["3", "4"], Panel.lTxtGoles.Select(t => t.Text));
    }
}
