using Kickabout.Net.Input;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// A client's datagram to the host: its newest tick, how far behind that the newest complete snapshot it has (its
/// acknowledgement) is, then in bits its input records of the last few ticks, newest first: whether there is one for
/// the tick, then (after the first one written) whether it is the same as the one written before it, and if not
/// whether it follows as its difference from that one (a record of at most four bytes read as a number, the
/// difference signed and folded), else its length and bytes. Records are packed by their type
/// (<see cref="IPackedInput{TSelf}"/>) with the heading lowest, so a held stick costs two bits and a turning one a few more.
/// </summary>
internal sealed class InputMessage
{
    /// <summary>Records sent again with each datagram, so that a lost datagram loses none.</summary>
    public const int Redundancy = 5;

    private const int LengthBits = 7;

    private readonly BitWriter bits = new();

    public void Write(PacketWriter writer, int ack, int newestTick, Func<int, ReadOnlySpan<byte>> recordOf)
    {
        newestTick = Math.Max(0, newestTick);
        writer.Byte((byte)PayloadKind.Input);
        writer.VarUInt((uint)newestTick);
        writer.VarUInt(ZigZag(newestTick - Math.Max(0, ack)));
        bits.Reset();
        var written = -1;
        for (var back = 0; back < Slots(newestTick); back++)
        {
            var record = recordOf(newestTick - back);
            bits.Bit(!record.IsEmpty);
            if (record.IsEmpty) continue;
            if (written >= 0)
            {
                var newer = recordOf(newestTick - written);
                written = back;
                var same = record.SequenceEqual(newer);
                bits.Bit(same);
                if (same) continue;
                var difference = Difference(record, newer);
                bits.Bit(difference != 0);
                if (difference != 0)
                {
                    bits.Positive(difference);
                    continue;
                }
            }

            written = back;
            bits.Bits((uint)(record.Length - 1), LengthBits);
            foreach (var b in record) bits.Bits(b, 8);
        }

        writer.Bytes(bits.Written);
    }

    /// <summary>
    /// Reads the datagram after its kind byte; only when all of it reads are its records stored, those
    /// whose tick is after <paramref name="after"/> and no later than <paramref name="until"/>.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int ack, out int newestTick, InputHistory into, int after, int until)
    {
        ack = newestTick = 0;
        var reader = new PacketReader(data);
        if (!reader.VarUInt(out var n) || n > int.MaxValue || !reader.VarUInt(out var behind)) return false;
        var newest = (int)n;
        var a = (long)newest - UnZigZag(behind);
        if (a is < 0 or > int.MaxValue) return false;

        var bits = new BitReader(reader.Rest);
        Span<byte> records = stackalloc byte[Redundancy * NetworkInput.MaxBytes];
        Span<(int Tick, int Start, int Length)> found = stackalloc (int, int, int)[Redundancy];
        var count = 0;
        for (var back = 0; back < Slots(newest); back++)
        {
            if (!bits.TryBit(out var present)) return false;
            if (!present) continue;
            var same = false;
            if (count > 0 && !bits.TryBit(out same)) return false;
            var start = count * NetworkInput.MaxBytes;
            if (same)
            {
                found[count] = (newest - back, found[count - 1].Start, found[count - 1].Length);
                count++;
                continue;
            }

            var delta = false;
            if (count > 0 && !bits.TryBit(out delta)) return false;
            if (delta)
            {
                var (_, newerStart, newerLength) = found[count - 1];
                if (!bits.TryPositive(out var difference, out var escaped) || escaped ||
                    !TryApply(records.Slice(newerStart, newerLength), difference, records.Slice(start, newerLength)))
                {
                    return false;
                }

                found[count++] = (newest - back, start, newerLength);
                continue;
            }

            if (!bits.TryBits(LengthBits, out var lengthLess)) return false;
            var length = (int)lengthLess + 1;
            for (var i = 0; i < length; i++)
            {
                if (!bits.TryBits(8, out var b)) return false;
                records[start + i] = (byte)b;
            }

            found[count++] = (newest - back, start, length);
        }

        if (!bits.AtPadding) return false;
        ack = (int)a;
        newestTick = newest;
        foreach (var (tick, start, length) in found[..count])
        {
            if (tick > 0 && tick > after && tick <= until) into.Store(tick, records.Slice(start, length));
        }

        return true;
    }

    private const int MostDifferenceBytes = 4;

    /// <summary>
    /// <paramref name="older"/> less <paramref name="newer"/>, both read as little-endian numbers of their length and the
    /// difference taken round that width, signed and folded (0, −1, 1, −2 … as 0, 1, 2, 3 …); 0 when they are not of one
    /// length of at most four bytes or the folded difference is too wide to send as one.
    /// </summary>
    private static uint Difference(ReadOnlySpan<byte> older, ReadOnlySpan<byte> newer)
    {
        if (older.Length != newer.Length || older.Length > MostDifferenceBytes) return 0;
        var width = older.Length * 8;
        var wrapped = (Number(older) - Number(newer)) & Mask(width);
        var signed = wrapped >= 1L << (width - 1) ? wrapped - (1L << width) : wrapped;
        var folded = (ulong)((signed << 1) ^ (signed >> 63));
        return folded is 0 or > int.MaxValue ? 0 : (uint)folded;
    }

    private static bool TryApply(ReadOnlySpan<byte> newer, uint difference, Span<byte> into)
    {
        if (newer.Length > MostDifferenceBytes) return false;
        var signed = (long)(difference >> 1) ^ -(long)(difference & 1);
        var value = (Number(newer) + signed) & Mask(newer.Length * 8);
        for (var i = 0; i < into.Length; i++) into[i] = (byte)(value >> (8 * i));
        return true;
    }

    private static long Number(ReadOnlySpan<byte> bytes)
    {
        var value = 0L;
        for (var i = 0; i < bytes.Length; i++) value |= (long)bytes[i] << (8 * i);
        return value;
    }

    private static long Mask(int width) => (1L << width) - 1;

    private static int Slots(int newestTick) => Math.Min(Redundancy, newestTick);

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private static long UnZigZag(uint value) => (long)(value >> 1) ^ -(long)(value & 1);
}
