/*
 * Checks how the match screen lays each side's name and team labels on the grass. The first test
 * reads the labels of a fresh match as they stand; the second sets iEquipoPos by hand, calls
 * ActualizarNombres and checks that text, scale and position follow the camera of that side. xUnit
 * builds a new instance, and so a new match, for each test case and disposes it afterwards.
 */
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
                // Sides count from 1 and the lists from 0, so side 2 is at index 1.
                var t = list[side - 1].Transform;
                Assert.Equal(PitchLayout.GrassHeight + 0.03f, t.Position.Y, 3);
                // Sign yields -1, 0 or 1, so a label centred on the halfway line would fail here.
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
    public void For_side_twos_camera_every_label_turns_half_a_turn_and_lies_by_that_cameras_touchline(int side, float flip)
    {
        var player = match.Player;
        player.iEquipoPos = side;

        match.Controller.ActualizarNombres();

        var game = match.Controller;
        Assert.Equal(player.nickname, game.lTxtNombres[0].Text);
        foreach (var label in game.lTxtNombres.Concat(game.lTxtEquipos))
        {
            // For side 2 flip is -1: the scale (-1, -1, 1) mirrors both axes of the label's plane,
            // which equals a half turn, and the next check then wants a positive Z.
            Assert.Equal(new Vector3(flip, flip, 1), label.Transform.LocalScale);
            Assert.Equal(-flip, MathF.Sign(label.Transform.Position.Z));
        }

        // From either camera the team name lies nearer the camera than the name, so it reads below it.
        var nearer = MathF.Abs(game.lTxtEquipos[0].Transform.Position.Z) > MathF.Abs(game.lTxtNombres[0].Transform.Position.Z);
        Assert.True(nearer);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: {actual}");
}
