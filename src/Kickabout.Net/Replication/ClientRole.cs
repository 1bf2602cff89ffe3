/*
 * Runs the client's side of a session, one Step at a time. A step polls the link, applies the
 * newest complete snapshot, predicts further ticks, sends input and draws the remaining objects.
 * The order matters: prediction has to start from the host's latest state, and input is sent for
 * the tick just predicted. Three counters run side by side: step counts local steps, appliedTick
 * is the last host tick applied, and clientTick is the last tick predicted.
 */
using Kickabout.Net.Messages;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Net.Timing;
using Kickabout.Net.Transport;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// A client: applies the host's spawns, despawns, messages and snapshots; predicts the objects it has
/// input authority over by running their tick steps ahead of the host, and re-simulates them from its
/// stored input whenever a snapshot resets them; draws the other objects between received states; and
/// sends its input records every step.
/// </summary>
internal sealed partial class ClientRole : Role, ILinkEvents
{
    /// <summary>
    /// Size of the ring that remembers when each input tick was first sent; a tick's slot is its
    /// remainder by 256.
    /// </summary>
    private const int SentSlots = 256;
    private const int RenderLookBack = 16;

    // The host's tick moves one a step; a snapshot claiming a tick well beyond that is not believed.
    private const int MaxTickJump = 60;

    private readonly ServiceLink link;
    private readonly PlayerRef hostPlayer;
    private readonly List<PlayerRef> players = new();
    /// <summary>
    /// Complete snapshots, used both as baselines for decoding later ones and as the states that
    /// Render draws between.
    /// </summary>
    private readonly WorldHistory received = new();
    private readonly SnapshotAssembler assembler = new();
    private readonly LeadControl lead = new();
    private readonly RenderClock render = new();
    private readonly PacketWriter writer = new(ServiceLimits.MaxPayloadBytes);
    private readonly Func<uint, ObjectWire?> wires;
    private readonly InputMessage inputMessage = new();
    private readonly Func<int, ReadOnlySpan<byte>> localInput;
    private readonly int[] sentTick = new int[SentSlots];
    private readonly long[] sentStep = new long[SentSlots];
    /// <summary>
    /// The complete snapshot with the highest tick; it can be ahead of appliedTick until
    /// ApplyNewest runs.
    /// </summary>
    private WorldState? newest;
    private int appliedTick;
    private int clientTick;
    private int measuredInput;
    private bool synced;
    private long step;
    /// <summary>
    /// Set when the session closes or the connection is lost; a later notice replaces an earlier
    /// one.
    /// </summary>
    private Action? ending;

    public ClientRole(NetworkRunner runner, ServiceLink link, Welcome welcome) : base(runner)
    {
        this.link = link;
        hostPlayer = new PlayerRef(welcome.HostPlayer);
        players.AddRange(welcome.OtherPlayers.Select(p => new PlayerRef(p)));
        players.Add(new PlayerRef(welcome.LocalPlayer));
        link.Sink = this;
        // Looks the object up on each call, so an id with no object here gives null.
        wires = id => Runner.TryFindObject(new NetworkId(id), out var o) ? ObjectWire.Of(o) : null;
        localInput = tick => Runner.LocalInput(tick);
    }

    public override IEnumerable<PlayerRef> Players => players;

    public override void Step()
    {
        step++;
        link.Poll();
        if (ending is not null)
        {
            // Nothing else in the step may run once the session has been ended.
            ending();
            return;
        }

        ApplyNewest();
        if (synced)
        {
            var ticks = lead.TicksToRun(clientTick, step, out var jumpTo);
            if (jumpTo is { } jump) clientTick = jump;
            // clientTick is raised before the call, so it names the last tick run: from 100, two
            // ticks run 101 and 102.
            for (var i = 0; i < ticks; i++) Runner.RunPredictedTick(++clientTick, forward: true);
        }

        SendInput();
        Render();
        Runner.Counters.BytesSent = link.BytesSent;
        Runner.Counters.BytesReceived = link.BytesReceived;
    }

    public override void SendRpc(NetworkObject networkObject, int behaviour, RpcMethod rpc, object?[] arguments)
    {
        // Asks for the host and for each other player whether the method runs there; if it runs on
        // none of them, no packet is sent.
        var elsewhere = RpcRoles.Runs(rpc, RpcRoles.Of(networkObject, hostPlayer, deviceIsHost: true)) ||
            players.Any(p => p != Runner.LocalPlayer && p != hostPlayer && RpcRoles.Runs(rpc, RpcRoles.Of(networkObject, p, deviceIsHost: false)));
        if (!elsewhere) return;
        writer.Reset();
        RpcMessage.Write(writer, networkObject.Id.Raw, behaviour, rpc, arguments);
        link.SendToHost(writer.Written, reliable: true);
    }

    public override void Close() => link.Dispose();

    public override int LocalPort => link.LocalPort;

    private void ApplyNewest()
    {
        if (newest is null || newest.Tick <= appliedTick) return;
        appliedTick = newest.Tick;
        lead.HostTickSeen(appliedTick, step);
        var reset = false;
        foreach (var o in Runner.Objects)
        {
            var words = newest.Find(o.Id.Raw);
            // Skips an object the snapshot lacks or holds with another word count, and one whose
            // words are already later: an object spawned with state of tick 120 ignores snapshot
            // 118.
            if (words.Length != o.State.Length || appliedTick < o.StateTick) continue;
            words.CopyTo(o.State);
            o.StateTick = appliedTick;
            // Objects of other players need only their words here, as Render places them.
            if (!o.HasInputAuthority) continue;
            foreach (var behaviour in o.Behaviours) behaviour.RestoreState();
            reset = true;
        }

        if (!synced)
        {
            synced = true;
            // One below the target, so that the target itself is the next tick to run. Nothing has
            // been predicted yet, so there is nothing to replay.
            clientTick = lead.Target(step) - 1;
            return;
        }

        if (!reset || clientTick <= appliedTick) return;
        Runner.Counters.Resimulations++;
        // The reset put the player's objects back at appliedTick, so the ticks since then are run
        // again: with 100 applied and clientTick 106, ticks 101 to 106. clientTick itself stays as
        // it is.
        for (var tick = appliedTick + 1; tick <= clientTick; tick++) Runner.RunPredictedTick(tick, forward: false);
    }

    private void SendInput()
    {
        var slot = clientTick % SentSlots;
        // When no new tick ran, the same tick is sent again, but the step of its first sending is
        // kept; overwriting it would make the round trip look shorter.
        if (synced && sentTick[slot] != clientTick)
        {
            sentTick[slot] = clientTick;
            sentStep[slot] = step;
        }

        writer.Reset();
        // Before the first snapshot is applied, input still goes out every step, with tick 0.
        inputMessage.Write(writer, appliedTick, synced ? clientTick : 0, localInput);
        link.SendToHost(writer.Written, reliable: false);
    }

    private void Render()
    {
        if (newest is null) return;
        // A quarter of the measured round trip, at most 6: a round trip of 12 gives 3, one of 40
        // gives 6.
        render.Advance(newest.Tick, Math.Min(lead.RoundTrip / 4, 6));
        var time = render.Time;
        foreach (var o in Runner.Objects)
        {
            if (o.HasInputAuthority) continue;
            var id = o.Id.Raw;
            var from = received.FindAtOrBefore((int)Math.Floor(time), id, RenderLookBack);
            var to = from is null ? null : received.FindAfter(from.Tick, id, newest.Tick);
            // With no stored state at or before the drawn time, the object's current words serve
            // as both ends, so it is shown where they put it.
            var fromWords = from is null ? o.State : from.Find(id);
            var toWords = to is null ? fromWords : to.Find(id);
            if (fromWords.Length != o.State.Length || toWords.Length != o.State.Length) continue;
            // Drawn time 101 between states 100 and 104 gives 0.25, with four ticks' worth of
            // seconds. With no later state both values are 0, so the object holds at the earlier
            // one.
            var alpha = to is null ? 0f : (float)Math.Clamp((time - from!.Tick) / (to.Tick - from.Tick), 0, 1);
            var seconds = to is null ? 0f : (to.Tick - from!.Tick) * Runner.DeltaTime;
            foreach (var behaviour in o.Behaviours) behaviour.Render(fromWords, toWords, alpha, seconds);
        }
    }
}
