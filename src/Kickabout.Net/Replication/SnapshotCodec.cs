using Kickabout.Net.Input;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// Snapshots: the host's tick, how far back the baseline the client acknowledged is (0: none), the newest input tick
/// the host has from that client (as its distance from the tick), the part's number and the count of parts, then in
/// bits: the objects of the baseline that are gone (first part only) and the objects that changed, each as its number
/// (the gap from the one before) and, per behaviour, whether it changed and then per property whether it changed and
/// its new value (<see cref="FieldCodec"/>). An object not in the baseline is written against zero. Objects the
/// snapshot does not name are as in the baseline. <see cref="SnapshotWriter"/> writes them.
/// </summary>
internal static class SnapshotCodec
{
    public enum ReadResult
    {
        Ok,
        Undecodable,

        /// <summary>This device no longer keeps the baseline it was written against.</summary>
        NoBaseline,

        /// <summary>It names an object this device does not have yet (its spawn is still on its way), so it cannot be read.</summary>
        UnknownObject,
    }

    /// <summary>Reads one datagram after its kind byte, against the baseline that <paramref name="baselines"/> finds.</summary>
    public static ReadResult TryRead(ReadOnlySpan<byte> data, Func<int, WorldState?> baselines, Func<uint, ObjectWire?> wires, in PlayArea area,
        out SnapshotPart part)
    {
        part = null!;
        var reader = new PacketReader(data);
        if (!reader.VarUInt(out var tick) || tick is 0 or > int.MaxValue || !reader.VarUInt(out var back) || back >= tick ||
            !reader.VarUInt(out var input) || !reader.Byte(out var parts))
        {
            return ReadResult.Undecodable;
        }

        var index = parts >> 4;
        var count = (parts & 15) + 1;
        if (index >= count) return ReadResult.Undecodable;
        var baseTick = back == 0 ? 0 : (int)(tick - back);
        var baseline = baseTick == 0 ? null : baselines(baseTick);
        if (baseTick != 0 && baseline is null) return ReadResult.NoBaseline;

        var bits = new BitReader(reader.Rest);
        var removed = new List<uint>();
        if (index == 0)
        {
            if (!bits.TryCount(out var gone) || gone > WordDelta.MaxWords) return ReadResult.Undecodable;
            var last = 0L;
            for (var i = 0; i < gone; i++)
            {
                if (!bits.TryPositive(out var gap, out var escaped) || escaped || last + gap > uint.MaxValue) return ReadResult.Undecodable;
                last += gap;
                removed.Add((uint)last);
            }
        }

        if (!bits.TryCount(out var objects) || objects > WordDelta.MaxWords) return ReadResult.Undecodable;
        var state = new WorldState((int)tick);
        var id = 0L;
        for (var i = 0; i < objects; i++)
        {
            if (!bits.TryPositive(out var gap, out var escaped) || escaped || id + gap > uint.MaxValue) return ReadResult.Undecodable;
            id += gap;
            if (wires((uint)id) is not { } wire) return ReadResult.UnknownObject;
            var words = new int[wire.WordCount];
            var before = baseline is null ? default : baseline.Find((uint)id);
            if (before.Length == words.Length) before.CopyTo(words);
            if (!TryReadObject(ref bits, wire, words, area)) return ReadResult.Undecodable;
            state.Add((uint)id, words);
        }

        if (!bits.AtPadding) return ReadResult.Undecodable;
        var lastInput = (int)tick + UnZigZag(input);
        part = new SnapshotPart(state, baseline, removed, Math.Max(0, lastInput), index, count);
        return ReadResult.Ok;
    }

    private static bool TryReadObject(ref BitReader bits, ObjectWire wire, int[] words, in PlayArea area)
    {
        foreach (var fields in wire.Behaviours)
        {
            if (fields.Length == 0) continue;
            if (!bits.TryBit(out var changed)) return false;
            if (!changed) continue;
            foreach (var field in fields)
            {
                if (!bits.TryBit(out var fieldChanged)) return false;
                if (fieldChanged && !FieldCodec.TryRead(ref bits, field, words, area)) return false;
            }
        }

        return true;
    }

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);
}

/// <summary>One datagram's share of a snapshot: the objects it names, and (first part) the baseline's objects that are gone.</summary>
internal sealed record SnapshotPart(WorldState State, WorldState? Baseline, IReadOnlyList<uint> Removed, int LastInputTick, int Index, int Count)
{
    public int BaselineTick => Baseline?.Tick ?? 0;
}
