/*
 * Checks where the host's spawner may put pickups, when they come, how many lie on the pitch and
 * what a goal does to them. One test reads only the constants of the grid; one watches the spawn
 * loop by itself from the kick-off; the others call SpawnPowerUp directly to skip the wait. Points
 * are chosen at random, so the checks use ranges and distances rather than fixed places.
 */
using System.Numerics;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

/// <summary>The host's pickups: when and where they come, how many, and the sweep at a goal.</summary>
public sealed class PowerUpSpawnerTests
{
    private static readonly Vector3 FarCorner = new(-44, PitchLayout.GrassHeight, 26);

    [Fact]
    public void The_grid_of_33_by_37_points_is_the_same_for_both_halves_and_clear_of_the_goal_areas_and_the_banks()
    {
        // Both ends belong to the grid, hence the + 1. With sums of 0 as well, 33 and 37 points
        // mean -16 to 16 in X and -18 to 18 in Z.
        Assert.Equal((33, 37), (BasicSpawner.XMaxPowerUp - BasicSpawner.XMinPowerUp + 1, BasicSpawner.ZMaxPowerUp - BasicSpawner.ZMinPowerUp + 1));
        Assert.Equal((0, 0), (BasicSpawner.XMinPowerUp + BasicSpawner.XMaxPowerUp, BasicSpawner.ZMinPowerUp + BasicSpawner.ZMaxPowerUp));
        // Added to the outermost points so that the whole pickup stays clear, not just its centre.
        var clear = Kickabout.Game.Content.PowerUps.PickupTemplate.Radius;
        Assert.True(BasicSpawner.XMaxPowerUp + clear < PitchLayout.HalfLength - PitchLayout.BoxDepth, "into a goal area");
        Assert.True(BasicSpawner.ZMaxPowerUp + clear < PitchLayout.SideBoardFace - PitchLayout.BankWidth, "onto a bank");
    }

    [Fact]
    public void The_first_pickup_comes_no_earlier_than_11_s_after_the_kick_off_and_never_more_than_two_lie_on_the_pitch_each_clear_of_the_rest()
    {
        using var match = new MatchScreen();
        var firstAt = match.StepUntil(() => match.Spawner.lPowerUps.Count > 0, 25);
        Assert.InRange(firstAt, 11, 16 + 0.1);

        var most = 0;
        var seen = new HashSet<Kickabout.Net.Objects.NetworkObject>();
        var end = match.SinceKickOff + 45;
        while (match.SinceKickOff < end)
        {
            match.Step();
            var pickups = match.Spawner.lPowerUps;
            most = Math.Max(most, pickups.Count);
            // Add returns true only for an object not seen before, so each pickup is checked once,
            // in the step it first shows up, before the footballers have moved on.
            foreach (var fresh in pickups.Where(seen.Add))
            {
                var at = fresh.Transform.Position;
                Assert.Equal(BasicSpawner.AlturaPowerUp, at.Y);
                Assert.InRange(at.X, BasicSpawner.XMinPowerUp, BasicSpawner.XMaxPowerUp);
                Assert.InRange(at.Z, BasicSpawner.ZMinPowerUp, BasicSpawner.ZMaxPowerUp);
                // A value equal to its own rounding is whole, so pickups lie on grid points one
                // unit apart.
                Assert.Equal(MathF.Round(at.X), at.X);
                Assert.Equal(MathF.Round(at.Z), at.Z);
                foreach (var other in match.Spawner.lJugadores.Select(j => j.Transform).Concat(pickups.Where(p => p != fresh).Select(p => p.Transform)))
                    Assert.True(Vector3.Distance(at, other.Position) > BasicSpawner.DistanciaLibre, $"{at} next to {other.Position}");
            }
        }

        Assert.Equal(2, most);
        // In these 45 s no third pickup came, so the two stayed and the loop held back while both
        // lay there.
        Assert.Equal(2, seen.Count);
        Assert.Equal(2, match.Spawner._runner!.Objects.Count(o => o.GetComponent<Ctrl_PowerUp>() is not null));
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 1.001f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(true, 1.001f, false)]
    public void A_point_exactly_10_from_a_footballer_or_a_pickup_is_taken_and_one_a_little_farther_is_free(bool fromPickup, float scale, bool near)
    {
        using var match = MatchScreen.AtBall();
        // Whoever is not measured from stands in the far corner, where it cannot make the point
        // count as near.
        match.Bot.Transform.Position = FarCorner;
        // The player is set at pickup height so that height adds nothing to the distance.
        match.Player.Transform.Position = fromPickup ? FarCorner : new Vector3(2, BasicSpawner.AlturaPowerUp, -3);
        if (fromPickup) match.Spawner.SpawnPowerUp();
        var from = fromPickup ? match.Spawner.lPowerUps.Single().Transform.Position : match.Player.Transform.Position;

        // (6, 0, 8) is exactly 10 long, as 36 + 64 = 100; scaled by 1.001 it is 10.01. From the
        // player at (2, -3) the near point is (8, 5).
        var point = from + new Vector3(6, 0, 8) * scale;

        Assert.Equal(near, match.Spawner.ComprobarAlgunJugadorCerca(point.X, point.Y, point.Z));
    }

    [Fact]
    public void A_goal_sweeps_every_pickup_away_at_once_each_with_its_sound_and_the_loop_brings_more_once_play_runs_again()
    {
        using var match = MatchScreen.AtBall();
        match.Spawner.SpawnPowerUp();
        match.Spawner.SpawnPowerUp();
        var pickups = match.Spawner.lPowerUps.ToArray();
        Assert.Equal(2, pickups.Length);
        match.StepSeconds(2);

        match.Controller.GolJugador(0);
        match.Step();

        Assert.Empty(match.Spawner.lPowerUps);
        Assert.All(pickups, p => Assert.False(p.IsSpawned));
        Assert.Equal(2, MatchScreen.Playing(SoundBank.Instance.PowerUpTaken));
        match.StepUntil(() => !match.Controller.pausado, 8);
        // Nothing may spawn during the celebration, so the list is still empty when play resumes.
        Assert.Empty(match.Spawner.lPowerUps);
        match.StepUntil(() => match.Spawner.lPowerUps.Count > 0, 12);
    }
}
