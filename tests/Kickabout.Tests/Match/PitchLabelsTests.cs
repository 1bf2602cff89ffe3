using System.Numerics;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Tests.Match;

public sealed class PitchLabelsTests : IDisposable
{
    private readonly MatchScreen match = new();

    public void Dispose() => match.Dispose();

    [Fact]
    public void Each_sides_name_and_team_lie_face_up_just_above_the_grass_of_its_own_half_near_the_near_touchline()
    {
        var game = match.Controller;
        var labels = new[] { (game.lTxtNombres, "name"), (game.lTxtEquipos, "team") };
        foreach (var (list, what) in labels)
        {
            Assert.Equal(2, list.Count);
            for (var side = 1; side <= 2; side++)
            {
                var t = list[side - 1].Transform;
                Assert.Equal(PitchLayout.GrassHeight + 0.03f, t.Position.Y, 3);
                Assert.Equal(PitchLayout.EndOf(side), MathF.Sign(t.Position.X));
                Assert.InRange(t.Position.Z, -PitchLayout.HalfWidth, -PitchLayout.HalfWidth / 2);
                AssertNear(Vector3.UnitZ, t.Up, $"{what} {side} up");
                AssertNear(-Vector3.UnitY, t.Forward, $"{what} {side} forward");
            }
        }

        // The team name reads below the name from side 1's camera, which looks toward +Z.
        Assert.True(game.lTxtEquipos[0].Transform.Position.Z < game.lTxtNombres[0].Transform.Position.Z);
        Assert.True(game.lTxtNombres[0].FontSize > game.lTxtEquipos[0].FontSize);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, -1f)]
    public void The_names_turn_half_a_turn_for_side_twos_camera(int side, float flip)
    {
        var player = match.Player;
        player.iEquipoPos = side;

        match.Controller.ActualizarNombres();

        Assert.Equal(new Vector3(flip, flip, 1), match.Controller.lTxtNombres[0].Transform.LocalScale);
        Assert.Equal(player.nickname, match.Controller.lTxtNombres[0].Text);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: {actual}");
}
