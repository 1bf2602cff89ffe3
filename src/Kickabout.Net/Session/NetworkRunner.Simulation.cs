using Kickabout.Net.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Replication;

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

    /// <summary>Another device's player had no input record for this tick.</summary>
    internal void InputMissing(PlayerRef player)
    {
        if (player == LocalPlayer) return;
        Counters.MissingInputs++;
        Notify(c => c.OnInputMissing(this, player));
    }

    /// <summary>The host's tick: input, every object's tick step, physics, and the new state into the blocks.</summary>
    internal void RunHostTick()
    {
        Tick++;
        Stage = SimulationStage.Forward;
        GatherLocalInput();
        role!.CheckRemoteInputs(Tick);
        stepped.Clear();
        stepped.AddRange(objects);
        RunTickSteps();
        Runtime.Physics.Simulate(DeltaTime);
        Capture();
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
        stepped.Clear();
        foreach (var o in objects)
        {
            if (o.HasInputAuthority) stepped.Add(o);
        }

        RunTickSteps();
        if (forward) Runtime.Physics.Simulate(DeltaTime);
        Capture();
        Stage = SimulationStage.Forward;
    }

    private void GatherLocalInput()
    {
        if (!ProvideInput || !LocalPlayer.IsRealPlayer) return;
        inputRecord.Clear();
        NotifyInput();
        if (inputRecord.IsSet) localInputs.Store(Tick, inputRecord.Bytes);
    }

    /// <summary>Steps <see cref="stepped"/>, the objects this tick runs (a copy, so a step may spawn or despawn).</summary>
    private void RunTickSteps()
    {
        foreach (var o in stepped)
        {
            // By index: a foreach over the read-only list would allocate an enumerator every tick.
            var behaviours = o.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                var behaviour = behaviours[i];
                if (o.Despawning) break;
                if (behaviour.IsActiveAndEnabled) Runtime.Lifecycle.Call(behaviour, static b => ((NetworkBehaviour)b).FixedUpdateNetwork());
            }
        }
    }

    private void Capture()
    {
        foreach (var o in stepped)
        {
            if (o.Despawning) continue;
            var behaviours = o.Behaviours;
            for (var i = 0; i < behaviours.Count; i++) behaviours[i].CaptureState();
        }
    }
}
