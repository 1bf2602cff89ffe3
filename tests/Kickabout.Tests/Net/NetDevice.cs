using System.Diagnostics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Tests.Net;

/// <summary>One device of a networked test: a runtime of its own with a runner and a recorder.</summary>
public sealed class NetDevice
{
    public NetDevice(NetworkPrefabTable table, StartGameArgs args)
    {
        Runtime = new Runtime();
        Runner = new GameObject(Runtime, "Session").AddComponent<NetworkRunner>();
        Runner.ProvideInput = true;
        Runner.AddCallbacks(Recorder);
        Start = Runner.StartGame(args with { Prefabs = table });
    }

    public Runtime Runtime { get; }

    public NetworkRunner Runner { get; }

    public Recorder Recorder { get; } = new();

    public Task<StartGameResult> Start { get; }

    /// <summary>The start's result, once it has ended (on the frame loop, which the tests step).</summary>
    public StartGameResult Result => Start.IsCompleted ? Start.Result : throw new InvalidOperationException("The start has not ended yet.");

    public void Frame() => Runtime.RunFrame(1f / 60f, new InputFeed());
}

/// <summary>
/// Devices of one process stepped frame by frame in turn, paced to the wall clock (a frame every
/// 1/60 s by default), so that the network's real delays meet the frames as in a game.
/// </summary>
public sealed class Lockstep(params NetDevice[] devices)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;

    public double FrameSeconds { get; init; } = 1.0 / 60;

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var device in devices) device.Frame();
            frames++;
            var ahead = frames * FrameSeconds - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of frames.</summary>
    public void Until(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        var limit = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }

        if (!condition()) throw new TimeoutException($"Not within {maxSeconds} s: {what ?? "condition"}.");
    }
}

/// <summary>A session service on a free loopback port, for one test.</summary>
public sealed class LoopbackService : IDisposable
{
    public LoopbackService()
    {
        Service = new SessionService(new SessionServiceOptions { Port = 0 });
        Assert.True(Service.Start());
    }

    public SessionService Service { get; }

    public string Address => $"127.0.0.1:{Service.Port}";

    public void Dispose() => Service.Dispose();
}
