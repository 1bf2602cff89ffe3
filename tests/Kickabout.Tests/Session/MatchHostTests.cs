/*
 * Runs three matches in one MatchHost and checks that they share no state. Entering a runtime
 * makes the static Instance and Mio members answer for that runtime's device, so the test collects
 * them from each and compares.
 */
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Session;

public sealed class MatchHostTests
{
    [Fact]
    public void Matches_hosted_side_by_side_each_play_on_a_device_of_their_own()
    {
        using var host = new MatchHost(3, GameFixture.Settings);
        // At most 3600 frames, one minute at 60 a second, so a match that never starts fails the
        // test instead of hanging it.
        var limit = 60 * 60;
        for (var frames = 0; host.InMatch < 3 && frames < limit; frames++) host.Step();
        host.Step(3 * 60);

        Assert.Equal(3, host.InMatch);
        var devices = host.Runtimes.Select(r =>
        {
            // The values are copied out while the runtime is entered; after the using block the
            // statics no longer answer for it.
            using (r.Enter()) return (Manager: GameManager.Instance, Spawner: BasicSpawner.Instance, Mine: Ctrl_Player.Mio);
        }).ToArray();
        Assert.All(devices, d => Assert.Equal(2, d.Spawner!.lJugadores.Count));
        Assert.All(devices, d => Assert.Contains(d.Mine!, d.Spawner!.lJugadores));
        Assert.Equal(3, devices.Select(d => d.Manager).Distinct().Count());
        Assert.Equal(3, devices.Select(d => d.Mine).Distinct().Count());
        // The total over three matches: at least 3 s each from the 180 extra frames, and no more
        // than 60 s each.
        Assert.InRange(host.MatchSeconds, 3 * 3, 3 * 60);
    }
}
