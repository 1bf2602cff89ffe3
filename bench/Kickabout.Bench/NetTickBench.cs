using System.Diagnostics;
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Physics;
using Kickabout.Net.Input;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Net.State;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Bench;

/// <summary>
/// The host's cost of one tick with two players (each a character collider with a mover and a small
/// replicated block) running over a pitch through a session service on loopback: the host's whole
/// frame, which holds its tick (input, tick steps, physics, snapshots, notifications).
/// </summary>
public static class NetTickBench
{
    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        using var pair = BenchPair.Start(null);
        pair.Run(120, TimeSpan.FromMilliseconds(4));
        var host = new List<double>();
        var client = new List<double>();
        for (var i = 0; i < 1200; i++)
        {
            pair.SteerBoth(i);
            var clock = Stopwatch.StartNew();
            pair.Host.RunFrame(1f / 60f, new InputFeed());
            host.Add(clock.Elapsed.TotalMicroseconds);
            clock.Restart();
            pair.Client.RunFrame(1f / 60f, new InputFeed());
            client.Add(clock.Elapsed.TotalMicroseconds);
            Thread.Sleep(4);
        }

        Figures.Print(output, "host frame with one tick, two players (median)", Figures.Median(host), "us");
        Figures.Print(output, "host frame with one tick, two players (p99)", Figures.Percentile(host, 99), "us");
        Figures.Print(output, "client frame with prediction (median)", Figures.Median(client), "us");
        Figures.Print(output, "client frame with prediction (p99)", Figures.Percentile(client, 99), "us");
    }
}

/// <summary>An input record of the benchmarks' players.</summary>
internal struct BenchInput
{
    public float X;
    public float Z;
}

/// <summary>A footballer-like behaviour: a replicated block of a few properties and a mover driven by input.</summary>
internal sealed class BenchPlayer : NetworkBehaviour
{
    [Networked(Slot = 0)]
    public int Goals { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 1)]
    public string Nick { get => GetText(); set => SetText(value); }

    [Networked(Slot = 2)]
    public bool Dash { get => GetBool(); set => SetBool(value); }

    public override void FixedUpdateNetwork()
    {
        if (!GetInput<BenchInput>(out var input)) return;
        var mover = GetComponent<NetworkCharacterController>()!;
        mover.Move(new Vector3(input.X, 0, input.Z));
        Dash = mover.Velocity.Length() > 10;
    }
}

/// <summary>Feeds a runner its device's input record.</summary>
internal sealed class BenchPad : INetworkRunnerCallbacks
{
    public BenchInput Input { get; set; }

    public int Joined { get; private set; }

    public void OnPlayerJoined(NetworkRunner runner, PlayerRef player) => Joined++;

    public void OnInput(NetworkRunner runner, NetworkInput input) => input.Set(Input);
}

/// <summary>A host and a client on runtimes of their own, through a session service on loopback, each with its player on a pitch.</summary>
internal sealed class BenchPair : IDisposable
{
    private readonly SessionService service;

    private BenchPair(SessionService service, Runtime host, NetworkRunner hostRunner, Runtime client, NetworkRunner clientRunner)
    {
        this.service = service;
        Host = host;
        HostRunner = hostRunner;
        Client = client;
        ClientRunner = clientRunner;
    }

    public Runtime Host { get; }

    public Runtime Client { get; }

    public NetworkRunner HostRunner { get; }

    public NetworkRunner ClientRunner { get; }

    public BenchPad HostPad { get; } = new();

    public BenchPad ClientPad { get; } = new();

    public static BenchPair Start(NetworkConditions? conditions)
    {
        var service = new SessionService(new SessionServiceOptions { Port = 0 });
        if (!service.Start()) throw new InvalidOperationException("No loopback port for the session service.");
        var table = new NetworkPrefabTable();
        var player = table.Add("Player", o =>
        {
            o.AddComponent<CharacterCollider>();
            var mover = o.AddComponent<NetworkCharacterController>();
            mover.MaxSpeed = 20;
            mover.Acceleration = 60;
            o.AddComponent<BenchPlayer>();
        });
        var address = $"127.0.0.1:{service.Port}";
        var (host, hostRunner) = Device(table, GameMode.Host, address, conditions);
        var (client, clientRunner) = Device(table, GameMode.Client, address, conditions);
        var pair = new BenchPair(service, host, hostRunner, client, clientRunner);
        hostRunner.AddCallbacks(pair.HostPad);
        clientRunner.AddCallbacks(pair.ClientPad);
        var waited = 0;
        while (pair.HostPad.Joined < 2 || !clientRunner.IsRunning)
        {
            if (++waited > 2000) throw new TimeoutException("The benchmark's devices did not meet.");
            pair.Run(1, TimeSpan.FromMilliseconds(2));
        }

        foreach (var joined in hostRunner.ActivePlayers.ToArray())
        {
            hostRunner.Spawn(player, new Vector3(joined.PlayerId * 4, 1.05f, 0), Quaternion.Identity, joined,
                (_, o) => o.GetComponent<BenchPlayer>()!.Nick = $"Jugador {joined.PlayerId}");
        }

        return pair;
    }

    /// <summary>Both players run in circles.</summary>
    public void SteerBoth(int frame)
    {
        var angle = frame * 0.02f;
        HostPad.Input = new BenchInput { X = MathF.Cos(angle), Z = MathF.Sin(angle) };
        ClientPad.Input = new BenchInput { X = -MathF.Sin(angle), Z = MathF.Cos(angle) };
    }

    public void Run(int frames, TimeSpan pause)
    {
        for (var i = 0; i < frames; i++)
        {
            SteerBoth(i);
            Host.RunFrame(1f / 60f, new InputFeed());
            Client.RunFrame(1f / 60f, new InputFeed());
            if (pause > TimeSpan.Zero) Thread.Sleep(pause);
        }
    }

    public void Dispose()
    {
        ClientRunner.Shutdown();
        HostRunner.Shutdown();
        service.Dispose();
    }

    private static (Runtime, NetworkRunner) Device(NetworkPrefabTable table, GameMode mode, string address, NetworkConditions? conditions)
    {
        var runtime = new Runtime();
        var ground = new GameObject(runtime, "Pitch");
        ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 60);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var runner = new GameObject(runtime, "Session").AddComponent<NetworkRunner>();
        runner.ProvideInput = true;
        _ = runner.StartGame(new StartGameArgs { GameMode = mode, ServerAddress = address, Prefabs = table, SimulatedConditions = conditions });
        return (runtime, runner);
    }
}
