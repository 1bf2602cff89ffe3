using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// Snapshots: the host's tick, the tick of the baseline the client acknowledged (0: none), the newest
/// input tick the host has from that client, the part number and count (a snapshot too large for one
/// datagram is split by objects), then each object's number and its words against the baseline
/// (<see cref="WordDelta"/>). An object that is not in the baseline is sent against zero.
/// </summary>
internal static class SnapshotCodec
{
    private const int MaxDatagram = ServiceLimits.MaxPayloadBytes;
    private const int HeaderRoom = 24;

    public enum ReadResult
    {
        Ok,
        Undecodable,

        /// <summary>This device no longer keeps the baseline it was written against.</summary>
        NoBaseline,
    }

    public static List<byte[]> Write(WorldState state, WorldState? baseline, int lastInputTick, PacketWriter scratch)
    {
        var bodies = new List<byte[]>(state.Objects.Count);
        foreach (var (id, words) in state.Objects)
        {
            scratch.Reset();
            scratch.VarUInt(id);
            WordDelta.Write(scratch, words, baseline is null ? default : baseline.Find(id));
            if (scratch.Length + HeaderRoom <= MaxDatagram) bodies.Add(scratch.ToArray());
        }

        var parts = new List<List<byte[]>> { new() };
        var size = HeaderRoom;
        foreach (var body in bodies)
        {
            if (size + body.Length > MaxDatagram)
            {
                parts.Add(new List<byte[]>());
                size = HeaderRoom;
            }

            parts[^1].Add(body);
            size += body.Length;
        }

        var datagrams = new List<byte[]>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            scratch.Reset();
            scratch.Byte((byte)PayloadKind.Snapshot);
            scratch.VarUInt((uint)state.Tick);
            scratch.VarUInt((uint)(baseline?.Tick ?? 0));
            scratch.VarUInt((uint)Math.Max(0, lastInputTick));
            scratch.Byte((byte)i);
            scratch.Byte((byte)parts.Count);
            scratch.VarUInt((uint)parts[i].Count);
            foreach (var body in parts[i]) scratch.Bytes(body);
            datagrams.Add(scratch.ToArray());
        }

        return datagrams;
    }

    /// <summary>Reads one datagram after its kind byte, against the baseline that <paramref name="baselines"/> finds.</summary>
    public static ReadResult TryRead(ReadOnlySpan<byte> data, Func<int, WorldState?> baselines, out SnapshotPart part)
    {
        part = null!;
        var reader = new PacketReader(data);
        if (!reader.VarUInt(out var tick) || tick is 0 or > int.MaxValue || !reader.VarUInt(out var baseTick) || baseTick >= tick ||
            !reader.VarUInt(out var lastInput) || lastInput > int.MaxValue || !reader.Byte(out var index) || !reader.Byte(out var count) ||
            count == 0 || index >= count || !reader.VarUInt(out var objects) || objects > WordDelta.MaxWords)
        {
            return ReadResult.Undecodable;
        }

        var baseline = baseTick == 0 ? null : baselines((int)baseTick);
        if (baseTick != 0 && baseline is null) return ReadResult.NoBaseline;
        var state = new WorldState((int)tick);
        for (var i = 0; i < objects; i++)
        {
            if (!reader.VarUInt(out var id) || id == 0 || !WordDelta.TryReadCount(ref reader, out var words) ||
                !WordDelta.TryReadChanges(ref reader, words, baseline is null ? default : baseline.Find(id), out var decoded) ||
                state.Contains(id))
            {
                return ReadResult.Undecodable;
            }

            state.Add(id, decoded);
        }

        if (reader.Remaining != 0) return ReadResult.Undecodable;
        part = new SnapshotPart(state, (int)baseTick, (int)lastInput, index, count);
        return ReadResult.Ok;
    }
}

/// <summary>One datagram's share of a snapshot.</summary>
internal sealed record SnapshotPart(WorldState State, int BaselineTick, int LastInputTick, int Index, int Count);
