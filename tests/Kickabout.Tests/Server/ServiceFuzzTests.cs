/*
 * Floods the session service with broken traffic while a real host and client stay connected, then
 * proves that their session still works. The flood has three stages that go deeper each time: raw
 * datagrams at the port, mutated join requests, and relay messages from members who joined
 * properly. The steps between batches keep the real devices running, and the service's counters
 * show afterwards which kinds of rejection were reached.
 */
using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;
using Kickabout.Tests.Net;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

public sealed class ServiceFuzzTests
{
    [Fact]
    public void The_service_takes_over_a_hundred_thousand_bad_datagrams_and_keeps_serving_a_real_session()
    {
        using var loopback = new LoopbackService();
        var service = loopback.Service;
        var table = TestPrefabs.Table(out var player, out _);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, LobbyName = "real", ServerAddress = loopback.Address });
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, LobbyName = "real", ServerAddress = loopback.Address });
        var steps = new Lockstep(host, client) { FrameSeconds = 1.0 / 240 };
        steps.Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        // The fixed seed repeats the same sequence of random choices in each run, which helps when
        // looking into a failure.
        var random = new Random(2024);
        // Counts what is sent, not what arrives: 60 × 1000 raw datagrams, 16 joins and 100 × 8 ×
        // 50 relay messages make 100,016, just over the 100,000 asserted below. Lowering one of
        // the loops breaks that assert.
        var thrown = 0;

        // Raw datagrams at the port: random bytes, and mutations of LiteNetLib-like headers.
        for (var round = 0; round < 60; round++)
        {
            // Even entries are plain noise; odd ones start with a byte below 20 and are then
            // mutated, so that some look enough like a packet to get past a first glance.
            var batch = Enumerable.Range(0, 1000).Select(i => i % 2 == 0
                ? Fuzz.Random(random, 1400)
                : Fuzz.Mutate(random, [(byte)random.Next(20), .. Fuzz.Random(random, 40)])).ToList();
            Fuzz.Throw(service.Port, batch);
            thrown += batch.Count;
            steps.Step();
        }

        // Join requests, whole and mutated, over real LiteNetLib connections.
        var joins = Enumerable.Range(0, 16).Select(i => new FuzzMember(service.Port, Fuzz.Mutate(random, Fuzz.JoinRequest(JoinMode.Host, "fuzz")))).ToList();
        steps.Step(20);
        foreach (var j in joins)
        {
            j.Poll();
            j.Dispose();
        }

        thrown += joins.Count;

        // Members of a session of their own send mutated relay messages, far beyond their rate.
        var fuzzHost = new FuzzMember(service.Port, Fuzz.JoinRequest(JoinMode.Host, "fuzz-relay", 8));
        // Lockstep does not know the fuzzing members, so the condition has to poll them itself.
        // The host must be connected first, because the others join its session as clients.
        steps.Until(() => { fuzzHost.Poll(); return fuzzHost.Connected; });
        var members = Enumerable.Range(0, 7).Select(_ => new FuzzMember(service.Port, Fuzz.JoinRequest(JoinMode.Client, "fuzz-relay", 8)))
            .Prepend(fuzzHost).ToList();
        steps.Until(() => members.All(m => { m.Poll(); return m.Connected; }), what: "the fuzzing members join");
        // Starting points for mutation, from plausible messages to misfits: one is addressed to
        // player 99 in a session of eight, and the Welcome is cut to a few bytes.
        byte[][] seeds =
        [
            [(byte)ServiceMessage.ToHost, 11, 0, 0, 0],
            [(byte)ServiceMessage.ToPlayer, 2, 0, 0, 0, 11, 1, 2],
            [(byte)ServiceMessage.ToPlayer, 99, 0, 0, 0, 1],
            [(byte)ServiceMessage.ToAllPlayers, 3, 1, 1, 0, 0],
            [(byte)ServiceMessage.Welcome, 1, 2, 3],
        ];
        for (var round = 0; round < 100; round++)
        {
            foreach (var member in members)
            {
                for (var i = 0; i < 50; i++)
                {
                    // Out of ten draws, one gives pure noise, one a broadcast with a random body
                    // and eight a mutated seed, so most messages stay close to the real format.
                    var datagram = random.Next(10) switch
                    {
                        0 => Fuzz.Random(random, 1300),
                        1 => [(byte)ServiceMessage.ToAllPlayers, .. Fuzz.Random(random, 1100)],
                        _ => Fuzz.Mutate(random, seeds[random.Next(seeds.Length)]),
                    };
                    member.Send(datagram, reliable: random.Next(4) == 0);
                    thrown++;
                }

                member.Poll();
            }

            steps.Step();
        }

        Assert.True(thrown >= 100_000, $"{thrown} datagrams");
        Assert.True(service.IsRunning);
        // A counter left at zero would mean that the flood never reached that kind of rejection,
        // and the test would prove less than it claims.
        Assert.True(service.Counters.Malformed > 0 && service.Counters.Unroutable > 0 && service.Counters.OverRate > 0);
        Assert.True(service.Counters.Oversized > 0 && service.Counters.Refused > 0);
        foreach (var member in members) member.Dispose();

        // The real session still works: a spawn, the client's input, a message.
        steps = new Lockstep(host, client);
        var o = host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        steps.Until(() => client.Runner.TryFindObject(o.Id, out _));
        client.Runner.TryFindObject(o.Id, out var mine);
        client.Recorder.Pad = new PadInput { Z = 1 };
        mine.GetComponent<Probe>()!.SendNick("still here");
        // Both conditions are read on the host's object: the position moves only through the
        // client's pad input, and the nick comes from the client's message, so traffic towards the
        // host is proven twice.
        steps.Until(() => o.Transform.Position.Z > 1 && o.GetComponent<Probe>()!.Nick == "still here", what: "the session goes on");
        Assert.True(host.Runner.IsRunning && client.Runner.IsRunning);
    }
}
