using System.Diagnostics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>One device of a networked test: a runtime of its own with a runner and a recorder.</summary>
public sealed class NetDevice : IFrameStepped
{
    public NetDevice(NetworkPrefabTable table, StartGameArgs args)
    {
        Runtime = new Runtime();
        Runner = new GameObject(Runtime, "Session").AddComponent<NetworkRunner>();
        Runner.ProvideInput = true;
        Runner.AddCallbacks(Recorder);
        Start = Runner.StartGame(args with { Prefabs = table });
    }

    /// <summary>
    /// A host, started first, then a client of the same prefabs through the service at <paramref name="address"/>,
    /// stepped until both have started and the host counts both players.
    /// </summary>
    public static (NetDevice Host, NetDevice Client, Lockstep Steps) HostThenClient(NetworkPrefabTable table, string address,
        double frameSeconds = 1.0 / 60)
    {
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = address });
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = address });
        var steps = new Lockstep(host, client) { FrameSeconds = frameSeconds };
        steps.Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        return (host, client, steps);
    }

    public Runtime Runtime { get; }

    public NetworkRunner Runner { get; }

    public Recorder Recorder { get; } = new();

    public Task<StartGameResult> Start { get; }

    /// <summary>The start's result, once it has ended (on the frame loop, which the tests step).</summary>
    public StartGameResult Result => Start.IsCompleted ? Start.Result : throw new InvalidOperationException("The start has not ended yet.");

    public void Frame() => Runtime.RunFrame(1f / 60f, new InputFeed());
}
