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

    private readonly List<BitWriter> partBodies = new();
    private readonly List<int> partCounts = new();
    private readonly List<PacketWriter> datagrams = new();
    private readonly List<uint> removed = new();
    private readonly BitWriter final = new();
    private AreaSteps steps = new(PlayArea.Default);

    // The wire of the object last written at each place: an object's wire never changes, and the objects keep their places from tick to tick.
    private (uint Id, ObjectWire? Wire)[] known = [];

    /// <summary>Writes the datagrams of one snapshot; they are <see cref="Datagram"/> 0 to the count returned, until the next call.</summary>
    public int Write(WorldState state, WorldState? baseline, int lastInputTick, Func<uint, ObjectWire?> wires, in PlayArea area)
    {
        if (steps.Area != area) steps = new AreaSteps(area);
        FindRemoved(state, baseline);

        var parts = 0;
        var previous = 0u;
        var objects = state.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var (id, words) = objects[i];
            var before = baseline is null ? default : baseline.Find(id, i);
            if (before.Length != words.Length) before = Zeros.AsSpan(0, words.Length);
            // Words as the baseline has them hold no change in any property: nothing to look up or write.
            if (words.AsSpan().SequenceEqual(before)) continue;
            if (WireOf(id, i, wires) is not { } wire || wire.WordCount != words.Length) continue;
            if (parts == 0) parts = NewPart(parts, out previous);

            // Written straight into the part; taken back when nothing changed in its forms, or it belongs in a new part.
            var body = Body(parts - 1);
            var mark = body.BitLength;
            body.Positive(id - previous);
            var start = body.BitLength;
            if (!WriteObject(body, wire, words, before))
            {
                body.Rewind(mark);
                continue;
            }

            var objectBits = body.BitLength - start;
            if (partCounts[parts - 1] > 0 && (mark + objectBits + 48) / 8 + HeaderRoom + RemovedBytes(parts - 1) > MaxDatagram)
            {
                body.Rewind(mark);
                parts = NewPart(parts, out previous);
                body = Body(parts - 1);
                body.Positive(id - previous);
                WriteObject(body, wire, words, before);
            }

            partCounts[parts - 1]++;
            previous = id;
        }

        if (parts == 0) parts = NewPart(parts, out _);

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

    /// <summary>The baseline's objects that the state no longer holds.</summary>
    private void FindRemoved(WorldState state, WorldState? baseline)
    {
        removed.Clear();
        if (baseline is null) return;
        var kept = baseline.Objects;
        for (var i = 0; i < kept.Count; i++)
        {
            if (!state.Contains(kept[i].Id, i)) removed.Add(kept[i].Id);
        }
    }

    private ObjectWire? WireOf(uint id, int place, Func<uint, ObjectWire?> wires)
    {
        if (place < known.Length && known[place].Id == id && known[place].Wire is { } kept) return kept;
        var wire = wires(id);
        if (place >= known.Length) Array.Resize(ref known, Math.Max(place + 1, known.Length * 2));
        known[place] = (id, wire);
        return wire;
    }

    private int NewPart(int parts, out uint previous)
    {
        Body(parts).Reset();
        partCounts.Add(0);
        previous = 0;
        return parts + 1;
    }

    /// <summary>The object's changes against <paramref name="before"/>; false when nothing changed.</summary>
    private bool WriteObject(BitWriter w, ObjectWire wire, ReadOnlySpan<int> words, ReadOnlySpan<int> before)
    {
        Span<ulong> moved = stackalloc ulong[(words.Length + 63) >> 6];
        ChangedWords.Mark(words, before, moved);
        var fields = wire.Fields;
        var ends = wire.BehaviourEnds;
        var any = false;
        var f = 0;
        for (var b = 0; b < ends.Length; b++)
        {
            var first = f;
            while (first < ends[b] && !ChangedWords.Any(moved, fields[first].Offset, fields[first].Words)) first++;
            if (first == ends[b])
            {
                // Not a word of the behaviour's fields moved.
                w.Bit(false);
                f = first;
                continue;
            }

            // The behaviour's changed bit is written as set; when none of its fields changed in its form, it is taken back and cleared.
            var mark = w.BitLength;
            w.Bit(true);
            for (; f < first; f++) w.Bit(false);
            var changed = false;
            for (; f < ends[b]; f++)
            {
                var field = fields[f];
                if (ChangedWords.Any(moved, field.Offset, field.Words)) changed |= FieldCodec.WriteChange(w, field, words, before, steps);
                else w.Bit(false);
            }

            if (!changed)
            {
                w.Rewind(mark);
                w.Bit(false);
            }

            any |= changed;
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
