using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Net.Input;
using Kickabout.Net.Messages;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Net.State;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>An input record of the tests' players: a direction on the ground and a button.</summary>
public struct PadInput
{
    public float X;
    public float Z;
    public int Kick;
}

/// <summary>A behaviour with one property of each kind, change notices that it records, and messages of each rule.</summary>
public sealed class Probe : NetworkBehaviour
{
    public List<string> Notices { get; } = new();

    public List<string> Runs { get; } = new();

    [Networked(Slot = 0, OnChanged = nameof(ScoreChanged))]
    public int Score
    {
        get => GetInt();
        set => SetInt(value);
    }

    [Networked(Slot = 1, OnChanged = nameof(NickChanged))]
    public string Nick
    {
        get => GetText();
        set => SetText(value);
    }

    [Networked(Slot = 2, OnChanged = nameof(FlagChanged))]
    public bool Flag
    {
        get => GetBool();
        set => SetBool(value);
    }

    [Networked(Slot = 3)]
    public int Quiet
    {
        get => GetInt();
        set => SetInt(value);
    }

    public void ScoreChanged() => Notices.Add($"Score={Score}");

    public void NickChanged() => Notices.Add($"Nick={Nick}");

    public void FlagChanged() => Notices.Add($"Flag={Flag}");

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_SetNick(string nick)
    {
        Runs.Add($"SetNick {nick}");
        Nick = nick;
    }

    [Rpc(RpcSources.StateAuthority, RpcTargets.All)]
    public void RPC_Restart() => Runs.Add("Restart");

    [Rpc(RpcSources.InputAuthority, RpcTargets.StateAuthority)]
    public void RPC_Kick(Vector3 force) => Runs.Add(FormattableString.Invariant($"Kick {force.X:0.###} {force.Y:0.###} {force.Z:0.###}"));

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_Team(int team, bool captain) => Runs.Add($"Team {team} {captain}");

    /// <summary>What the tests' game can produce: no nickname starting with "!", a kick of at most 100, a pad within one.</summary>
    protected internal override bool IsPossibleMessage(string message, IReadOnlyList<object?> arguments) => message switch
    {
        nameof(RPC_SetNick) => !((string?)arguments[0] ?? "").StartsWith('!'),
        nameof(RPC_Kick) => ((Vector3)arguments[0]!).Length() <= 100,
        _ => true,
    };

    protected internal override bool IsPossibleInput<T>(in T input) => input is not PadInput pad || (Math.Abs(pad.X) <= 1 && Math.Abs(pad.Z) <= 1);

    public void SendNick(string nick) => Rpc(RPC_SetNick, nick);

    public void SendRestart() => Rpc(RPC_Restart);

    public void SendKick(Vector3 force) => Rpc(RPC_Kick, force);

    public void SendTeam(int team, bool captain) => Rpc(RPC_Team, team, captain);
}

/// <summary>Moves its object's mover by the input record of each tick and counts the ticks it ran.</summary>
public sealed class Walker : NetworkBehaviour
{
    public int Forward { get; private set; }

    public int Resimulated { get; private set; }

    /// <summary>Sent from the tick step: a message must not leave during re-simulation.</summary>
    public bool SendFromTick { get; set; }

    public override void FixedUpdateNetwork()
    {
        if (Runner.IsForward) Forward++;
        else Resimulated++;
        if (SendFromTick) GetComponent<Probe>()!.SendNick($"t{Runner.Tick}");
        if (!GetInput<PadInput>(out var input)) return;
        GetComponent<NetworkCharacterController>()!.Move(new Vector3(input.X, 0, input.Z));
    }
}

/// <summary>Records every notice a runner gives, and answers its input requests.</summary>
public sealed class Recorder : INetworkRunnerCallbacks
{
    public List<PlayerRef> Joined { get; } = new();

    public List<PlayerRef> Left { get; } = new();

    public List<ShutdownReason> Shutdowns { get; } = new();

    public List<NetDisconnectReason> Disconnects { get; } = new();

    public List<NetConnectFailedReason> ConnectFailures { get; } = new();

    public int Connected { get; private set; }

    /// <summary>The players whose record the host lacked, once for each tick it lacked one.</summary>
    public List<PlayerRef> Missing { get; } = new();

    /// <summary>The record to give at each input request; none gives no record.</summary>
    public PadInput? Pad { get; set; }

    public void OnPlayerJoined(NetworkRunner runner, PlayerRef player) => Joined.Add(player);

    public void OnPlayerLeft(NetworkRunner runner, PlayerRef player) => Left.Add(player);

    public void OnShutdown(NetworkRunner runner, ShutdownReason reason) => Shutdowns.Add(reason);

    public void OnDisconnectedFromServer(NetworkRunner runner, NetDisconnectReason reason) => Disconnects.Add(reason);

    public void OnConnectFailed(NetworkRunner runner, string address, NetConnectFailedReason reason) => ConnectFailures.Add(reason);

    public void OnConnectedToServer(NetworkRunner runner) => Connected++;

    public void OnInputMissing(NetworkRunner runner, PlayerRef player) => Missing.Add(player);

    public void OnInput(NetworkRunner runner, NetworkInput input)
    {
        if (Pad is { } pad) input.Set(pad);
    }
}

/// <summary>The tests' templates: a player (probe, mover without gravity, walker) and a plain object with a probe only.</summary>
public static class TestPrefabs
{
    public static NetworkPrefabTable Table(out NetworkPrefab player, out NetworkPrefab plain)
    {
        var table = new NetworkPrefabTable();
        player = table.Add("Player", o =>
        {
            o.AddComponent<Probe>();
            var mover = o.AddComponent<NetworkCharacterController>();
            mover.Gravity = 0;
            mover.MaxSpeed = 6;
            mover.Acceleration = 40;
            o.AddComponent<Walker>();
        });
        plain = table.Add("Plain", o => o.AddComponent<Probe>());
        return table;
    }
}

/// <summary>A single-mode session on a runtime of its own.</summary>
public sealed class SoloDevice
{
    public SoloDevice(NetworkPrefabTable table, int embeddedServicePort = 0)
    {
        Runtime = new Runtime();
        Runner = new GameObject(Runtime, "Session").AddComponent<NetworkRunner>();
        Runner.ProvideInput = true;
        Runner.AddCallbacks(Recorder);
        var result = Runner.StartGame(new StartGameArgs
        {
            GameMode = GameMode.Single, Prefabs = table, EmbeddedServicePort = embeddedServicePort == 0 ? FreePort.Udp() : embeddedServicePort,
        }).Result;
        Assert.True(result.Ok);
    }

    public Runtime Runtime { get; }

    public NetworkRunner Runner { get; }

    public Recorder Recorder { get; } = new();

    public void Step(int frames = 1) => Runtime.Step(frames);
}
