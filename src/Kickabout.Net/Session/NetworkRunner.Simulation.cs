using Kickabout.Net.Input;
using Kickabout.Net.Objects;

namespace Kickabout.Net.Session;

// The ticks: the host's (and single mode's) forward tick, and the client's predicted ticks.
public sealed partial class NetworkRunner
{
    /// <summary>This tick's input record of <paramref name="player"/>, where this device has it.</summary>
    internal bool TryGetInput<T>(PlayerRef player, out T input) where T : unmanaged
    {
        input = default;
        if (role is null || !player.IsRealPlayer) return false;
        var record = player == LocalPlayer ? localInputs.Get(Tick) : role.RemoteInput(player, Tick);
        return NetworkInput.TryRead(record, out input);
    }

    internal ReadOnlySpan<byte> LocalInput(int tick) => localInputs.Get(tick);

    /// <summary>The host's tick: input, every object's tick step, physics, and the new state into the blocks.</summary>
    internal void RunHostTick()
    {
        Tick++;
        Stage = SimulationStage.Forward;
        GatherLocalInput();
        foreach (var player in role!.Players)
        {
            if (player == LocalPlayer || role.RemoteInput(player, Tick).Length > 0) continue;
            Counters.MissingInputs++;
            Notify(c => c.OnInputMissing(this, player));
        }

        var all = objects.ToArray();
        RunTickSteps(all);
        Runtime.Physics.Simulate(DeltaTime);
        Capture(all);
    }

    /// <summary>
    /// A client's tick of the objects it predicts (those it has input authority over): forward, with
    /// new input and physics, or again after a correction, from the stored input and without physics.
    /// </summary>
    internal void RunPredictedTick(int tick, bool forward)
    {
        Tick = tick;
        Stage = forward ? SimulationStage.Forward : SimulationStage.Resimulate;
        if (forward) GatherLocalInput();
        var predicted = objects.Where(o => o.HasInputAuthority).ToArray();
        RunTickSteps(predicted);
        if (forward) Runtime.Physics.Simulate(DeltaTime);
        Capture(predicted);
        Stage = SimulationStage.Forward;
    }

    private void GatherLocalInput()
    {
        if (!ProvideInput || !LocalPlayer.IsRealPlayer) return;
        inputRecord.Clear();
        Notify(c => c.OnInput(this, inputRecord));
        if (inputRecord.IsSet) localInputs.Store(Tick, inputRecord.Bytes);
    }

    private void RunTickSteps(NetworkObject[] stepped)
    {
        foreach (var o in stepped)
        {
            foreach (var behaviour in o.Behaviours)
            {
                if (o.Despawning) break;
                if (behaviour.IsActiveAndEnabled) Runtime.Lifecycle.Call(behaviour, static b => ((NetworkBehaviour)b).FixedUpdateNetwork());
            }
        }
    }

    private static void Capture(NetworkObject[] captured)
    {
        foreach (var o in captured)
        {
            if (o.Despawning) continue;
            foreach (var behaviour in o.Behaviours) behaviour.CaptureState();
        }
    }
}
