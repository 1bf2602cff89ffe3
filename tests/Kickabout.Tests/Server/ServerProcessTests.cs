/*
 * Plays a session of two devices through a real server process, then kills that process and checks
 * what the devices notice. Lockstep drives the devices until a condition holds, and their
 * recorders keep the events that the asserts read.
 */
using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Tests.Net;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

public sealed class ServerProcessTests
{
    [Fact]
    public void Two_devices_meet_through_the_server_process_which_logs_the_session_and_both_hear_when_it_dies()
    {
        var data = TempDir.Create();
        using var server = new ServerProcess(data);
        var table = TestPrefabs.Table(out var player, out _);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.AutoHostOrClient, LobbyName = "Z9Z9Z9", ServerAddress = server.Address });
        // Both devices ask for AutoHostOrClient, so the first must finish starting before the
        // second exists; that makes it the host and the other player 2.
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.AutoHostOrClient, LobbyName = "Z9Z9Z9", ServerAddress = server.Address });
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted);
        host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        steps.Until(() => client.Runner.Objects.Count == 1);

        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Matches(@"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO Session 1 opened in lobby ""Z9Z9Z9"" for 2 players", log);
        Assert.Contains("Session 1: player 2 joined", log);

        server.Kill();
        // A killed process sends no goodbye, so the devices learn of it only by timeout, which is
        // why the wait may take 15 seconds.
        steps.Until(() => host.Recorder.Disconnects.Count == 1 && client.Recorder.Disconnects.Count == 1, maxSeconds: 15,
            what: "both devices hear that the connection dropped");
        Assert.Equal([NetDisconnectReason.Timeout], client.Recorder.Disconnects);
        Assert.False(client.Runner.IsRunning);
        // Losing the connection stops the runner but leaves its game object alive, and no shutdown
        // is reported.
        Assert.False(client.Runner.GameObject.IsDestroyed);
        Assert.Empty(client.Recorder.Shutdowns);
    }
}
