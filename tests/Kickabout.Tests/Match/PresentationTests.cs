/*
 * Checks what players see of the two sides: which kit and field materials they get, and which way
 * they face at the kick-off. The kit test gives the bot a team by writing iEquipo and lets the
 * match steps apply it.
 */
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Tests.Match;

public sealed class PresentationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Side_two_wears_the_alternative_kit_only_when_both_sides_chose_the_same_team(bool sameTeam)
    {
        using var match = new MatchScreen();
        match.Step(5);
        var gm = GameManager.Instance!;
        var home = gm.lSelecciones.First(s => s.eSeleccion == (Seleccion.seleccion)match.Player.iEquipo);
        // Any other team in the catalogue will do, as only being different matters.
        var other = gm.lSelecciones.First(s => s != home);
        var botTeam = sameTeam ? home : other;

        // The team changes after the looks were first set, so the steps that follow must swap the
        // materials again.
        match.Bot.iEquipo = (int)botTeam.eSeleccion;
        match.Step(2);

        var kit = sameTeam ? botTeam.matEquipacion2 : botTeam.matEquipacion1;
        var field = sameTeam ? botTeam.matCampo2 : botTeam.matCampo1;
        Assert.All(match.Bot.lSkinMeshR, r => Assert.Same(kit, r.Material));
        Assert.All(match.Player.lSkinMeshR, r => Assert.Same(home.matEquipacion1, r.Material));
        Assert.All(match.Controller.lMREstadio[1], r => Assert.Same(field, r.Material));
        Assert.All(match.Controller.lMREstadio[0], r => Assert.Same(home.matCampo1, r.Material));
        Assert.Same(botTeam, match.Controller.lSelecciones[1]);
    }

    [Fact]
    public void At_the_kick_off_each_side_faces_the_goal_it_attacks()
    {
        using var match = new MatchScreen();
        match.StepSeconds(2.5);
        // Turns the local forward axis +Z into world space. An X above 0.99 allows about 8 degrees
        // off the straight line to the goal.
        var forward1 = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, match.Player.Transform.Rotation);
        var forward2 = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, match.Bot.Transform.Rotation);
        Assert.True(forward1.X > 0.99f, $"side 1 faces {forward1}");
        Assert.True(forward2.X < -0.99f, $"side 2 faces {forward2}");
    }
}
