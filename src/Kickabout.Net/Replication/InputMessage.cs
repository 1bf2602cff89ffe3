using Kickabout.Net.Input;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// A client's datagram to the host: the newest complete snapshot it has (its acknowledgement), its newest
/// tick, and its input records of the last few ticks, each as its distance back from the newest tick, its
/// length and its bytes.
/// </summary>
internal static class InputMessage
{
    /// <summary>Records sent again with each datagram, so that a lost datagram loses none.</summary>
    public const int Redundancy = 5;

    public static void Write(PacketWriter writer, int ack, int newestTick, Func<int, ReadOnlySpan<byte>> recordOf)
    {
        writer.Byte((byte)PayloadKind.Input);
        writer.VarUInt((uint)Math.Max(0, ack));
        writer.VarUInt((uint)Math.Max(0, newestTick));
        var countAt = writer.Length;
        writer.Byte(0);
        byte count = 0;
        for (var back = 0; back < Redundancy && newestTick - back > 0; back++)
        {
            var record = recordOf(newestTick - back);
            if (record.IsEmpty) continue;
            writer.Byte((byte)back);
            writer.Byte((byte)record.Length);
            writer.Bytes(record);
            count++;
        }

        writer.PatchByte(countAt, count);
    }

    /// <summary>
    /// Reads the datagram after its kind byte; only when all of it reads are its records stored, those
    /// whose tick <paramref name="accept"/> takes.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int ack, out int newestTick, InputHistory into, Func<int, bool> accept)
    {
        ack = newestTick = 0;
        var reader = new PacketReader(data);
        if (!reader.VarUInt(out var a) || a > int.MaxValue || !reader.VarUInt(out var n) || n > int.MaxValue ||
            !reader.Byte(out var count) || count > Redundancy)
        {
            return false;
        }

        Span<(int Tick, int Start, int Length)> records = stackalloc (int, int, int)[Redundancy];
        for (var i = 0; i < count; i++)
        {
            if (!reader.Byte(out var back) || !reader.Byte(out var length) || length is 0 or > NetworkInput.MaxBytes) return false;
            var start = data.Length - reader.Remaining;
            if (!reader.Bytes(length, out _)) return false;
            records[i] = ((int)n - back, start, length);
        }

        if (reader.Remaining != 0) return false;
        ack = (int)a;
        newestTick = (int)n;
        foreach (var (tick, start, length) in records[..count])
        {
            if (tick > 0 && accept(tick)) into.Store(tick, data.Slice(start, length));
        }

        return true;
    }
}
