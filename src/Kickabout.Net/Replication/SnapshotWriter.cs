using Kickabout.Net.Input;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// Writes a snapshot for one client against the baseline it acknowledged (<see cref="SnapshotCodec"/> has the
/// layout): only the objects that changed, and in them only the properties that changed, as <see cref="FieldCodec"/>
/// sends them. One too large for a datagram is split by objects into parts. Its buffers are kept from one tick to
/// the next.
/// </summary>
internal sealed class SnapshotWriter
{
    private const int MaxDatagram = ServiceLimits.MaxPayloadBytes;
    private const int HeaderRoom = 16;
    private static readonly int[] Zeros = new int[WordDelta.MaxWords];

    private readonly BitWriter objectBits = new();
    private readonly List<BitWriter> partBodies = new();
    private readonly List<int> partCounts = new();
    private readonly List<PacketWriter> datagrams = new();
    private readonly List<uint> removed = new();
    private readonly BitWriter final = new();

    /// <summary>Writes the datagrams of one snapshot; they are <see cref="Datagram"/> 0 to the count returned, until the next call.</summary>
    public int Write(WorldState state, WorldState? baseline, int lastInputTick, Func<uint, ObjectWire?> wires, in PlayArea area)
    {
        removed.Clear();
        if (baseline is not null)
        {
            foreach (var (id, _) in baseline.Objects)
            {
                if (!state.Contains(id)) removed.Add(id);
            }
        }

        var parts = 0;
        var previous = 0u;
        foreach (var (id, words) in state.Objects)
        {
            var before = baseline is null ? default : baseline.Find(id);
            if (before.Length != words.Length) before = Zeros.AsSpan(0, words.Length);
            // Words as the baseline has them hold no change in any property: nothing to look up or write.
            if (words.AsSpan().SequenceEqual(before)) continue;
            if (wires(id) is not { } wire || wire.WordCount != words.Length) continue;
            objectBits.Reset();
            if (!WriteObject(objectBits, wire, words, before, area)) continue;

            if (parts == 0 || (Body(parts - 1).BitLength + objectBits.BitLength + 48) / 8 + HeaderRoom + RemovedBytes(parts - 1) > MaxDatagram)
            {
                Body(parts).Reset();
                partCounts.Add(0);
                parts++;
                previous = 0;
            }

            var body = Body(parts - 1);
            body.Positive(id - previous);
            body.Append(objectBits, 0, objectBits.BitLength);
            partCounts[parts - 1]++;
            previous = id;
        }

        if (parts == 0)
        {
            Body(0).Reset();
            partCounts.Add(0);
            parts = 1;
        }

        for (var i = 0; i < parts; i++)
        {
            final.Reset();
            if (i == 0)
            {
                final.Count((uint)removed.Count);
                var last = 0u;
                foreach (var id in removed)
                {
                    final.Positive(id - last);
                    last = id;
                }
            }

            final.Count((uint)partCounts[i]);
            final.Append(Body(i), 0, Body(i).BitLength);

            var datagram = DatagramWriter(i);
            datagram.Reset();
            datagram.Byte((byte)PayloadKind.Snapshot);
            datagram.VarUInt((uint)state.Tick);
            datagram.VarUInt(baseline is null ? 0u : (uint)(state.Tick - baseline.Tick));
            datagram.VarUInt(ZigZag(Math.Max(0, lastInputTick) - state.Tick));
            datagram.Byte((byte)((i << 4) | (parts - 1)));
            datagram.Bytes(final.Written);
        }

        partCounts.Clear();
        return parts;
    }

    public ReadOnlySpan<byte> Datagram(int index) => datagrams[index].Written;

    /// <summary>The object's changes against <paramref name="before"/>; false when nothing changed.</summary>
    private static bool WriteObject(BitWriter w, ObjectWire wire, ReadOnlySpan<int> words, ReadOnlySpan<int> before, in PlayArea area)
    {
        var any = false;
        foreach (var fields in wire.Behaviours)
        {
            if (fields.Length == 0) continue;
            var first = 0;
            while (first < fields.Length && FieldCodec.Same(fields[first], words, before, area)) first++;
            var changed = first < fields.Length;
            w.Bit(changed);
            if (!changed) continue;
            any = true;
            // The fields before the first changed one are known to be the same.
            for (var f = 0; f < first; f++) w.Bit(false);
            w.Bit(true);
            FieldCodec.Write(w, fields[first], words, before, area);
            for (var f = first + 1; f < fields.Length; f++)
            {
                var same = FieldCodec.Same(fields[f], words, before, area);
                w.Bit(!same);
                if (!same) FieldCodec.Write(w, fields[f], words, before, area);
            }
        }

        return any;
    }

    private int RemovedBytes(int part) => part == 0 ? removed.Count * 5 : 0;

    private BitWriter Body(int part)
    {
        while (partBodies.Count <= part) partBodies.Add(new BitWriter());
        return partBodies[part];
    }

    private PacketWriter DatagramWriter(int part)
    {
        while (datagrams.Count <= part) datagrams.Add(new PacketWriter(MaxDatagram));
        return datagrams[part];
    }

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));
}
