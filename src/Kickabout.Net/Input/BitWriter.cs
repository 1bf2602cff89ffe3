using System.Buffers.Binary;

namespace Kickabout.Net.Input;

/// <summary>
/// Writes numbers of any width into a reusable, growing buffer, low bits first, the first written in the lowest bits
/// of the first byte. The last byte is padded with zero bits.
/// </summary>
public sealed class BitWriter
{
    // Every write ORs eight bytes at the byte the bits start in, so the buffer keeps that much room past the bits.
    private const int Slack = 8;
    private byte[] buffer;

    public BitWriter(int capacity = 64) => buffer = new byte[Math.Max(8, capacity) + Slack];

    /// <summary>Bits written so far.</summary>
    public int BitLength { get; private set; }

    public int ByteLength => (BitLength + 7) >> 3;

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, ByteLength);

    public void Reset() => Rewind(0);

    /// <summary>Takes back what was written after the first <paramref name="bitLength"/> bits.</summary>
    public void Rewind(int bitLength)
    {
        if ((uint)bitLength > (uint)BitLength) throw new ArgumentOutOfRangeException(nameof(bitLength));
        var from = bitLength >> 3;
        if ((bitLength & 7) != 0) buffer[from++] &= (byte)((1 << (bitLength & 7)) - 1);
        if (ByteLength > from) Array.Clear(buffer, from, ByteLength - from);
        BitLength = bitLength;
    }

    /// <summary>The low <paramref name="count"/> bits of <paramref name="value"/> (0 to 32 of them).</summary>
    public void Bits(uint value, int count)
    {
        if ((uint)count > 32) throw new ArgumentOutOfRangeException(nameof(count));
        var at = BitLength;
        var end = at + count;
        if ((end >> 3) + Slack > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, (end >> 3) + 2 * Slack));
        var bits = (ulong)value & ((1UL << count) - 1);
        var place = buffer.AsSpan(at >> 3, 8);
        BinaryPrimitives.WriteUInt64LittleEndian(place, BinaryPrimitives.ReadUInt64LittleEndian(place) | (bits << (at & 7)));
        BitLength = end;
    }

    public void Bit(bool value) => Bits(value ? 1u : 0u, 1);

    /// <summary>
    /// A number of 1 or more in 5 + n − 1 bits, n being its width: the width less one, then the number without its top
    /// bit. Numbers up to 2^31 − 1 (a width of 31); the width 32 is left for <see cref="Escape"/>.
    /// </summary>
    public void Positive(uint value)
    {
        if (value is 0 or > int.MaxValue) throw new ArgumentOutOfRangeException(nameof(value));
        var width = 32 - System.Numerics.BitOperations.LeadingZeroCount(value);
        var rest = value & ((1u << (width - 1)) - 1);
        if (width <= 28)
        {
            // The width and the number below its top bit fit one write.
            Bits((uint)(width - 1) | (rest << 5), 5 + width - 1);
            return;
        }

        Bits((uint)(width - 1), 5);
        Bits(rest, width - 1);
    }

    /// <summary>A number of 0 or more, as <see cref="Positive"/> of one more.</summary>
    public void Count(uint value) => Positive(value + 1);

    /// <summary>The mark that a <see cref="Positive"/> is not there and 32 raw bits follow instead.</summary>
    public void Escape(uint raw)
    {
        Bits(31, 5);
        Bits(raw, 32);
    }

    /// <summary>Bits <paramref name="from"/> (inclusive) to <paramref name="to"/> (exclusive) of another writer.</summary>
    public void Append(BitWriter source, int from, int to)
    {
        if (from < 0 || to > source.BitLength || from > to) throw new ArgumentOutOfRangeException(nameof(to));
        var bytes = source.buffer;
        for (var at = from; at < to;)
        {
            var take = Math.Min(32, to - at);
            var chunk = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at >> 3, 8)) >> (at & 7);
            Bits((uint)chunk, take);
            at += take;
        }
    }
}
