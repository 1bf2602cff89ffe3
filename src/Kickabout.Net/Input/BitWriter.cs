namespace Kickabout.Net.Input;

/// <summary>
/// Writes numbers of any width into a reusable, growing buffer, low bits first, the first written in the lowest bits
/// of the first byte. The last byte is padded with zero bits.
/// </summary>
public sealed class BitWriter
{
    private byte[] buffer;

    public BitWriter(int capacity = 64) => buffer = new byte[Math.Max(8, capacity)];

    /// <summary>Bits written so far.</summary>
    public int BitLength { get; private set; }

    public int ByteLength => (BitLength + 7) >> 3;

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, ByteLength);

    public void Reset()
    {
        Array.Clear(buffer, 0, ByteLength);
        BitLength = 0;
    }

    /// <summary>The low <paramref name="count"/> bits of <paramref name="value"/> (0 to 32 of them).</summary>
    public void Bits(uint value, int count)
    {
        if ((uint)count > 32) throw new ArgumentOutOfRangeException(nameof(count));
        if (count == 0) return;
        if (count < 32) value &= (1u << count) - 1;
        var end = BitLength + count;
        if ((end + 7) >> 3 > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, (end + 7) >> 3));
        var at = BitLength;
        ulong bits = value;
        while (bits != 0 || at < end)
        {
            var shift = at & 7;
            buffer[at >> 3] |= (byte)(bits << shift);
            var taken = 8 - shift;
            bits >>= taken;
            at += taken;
        }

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
        Bits((uint)(width - 1), 5);
        Bits(value, width - 1);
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
        var reader = new BitReader(source.Written);
        reader.Skip(from);
        for (var left = to - from; left > 0;)
        {
            var take = Math.Min(32, left);
            reader.TryBits(take, out var value);
            Bits(value, take);
            left -= take;
        }
    }
}
