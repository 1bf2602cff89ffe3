using System.Buffers.Binary;

namespace Kickabout.Net.Input;

/// <summary>Reads what a <see cref="BitWriter"/> wrote; every read fails, rather than throws, past the end.</summary>
public ref struct BitReader
{
    private readonly ReadOnlySpan<byte> data;
    private int at;

    public BitReader(ReadOnlySpan<byte> data) => this.data = data;

    /// <summary>Bits not read yet, padding included.</summary>
    public readonly int RemainingBits => data.Length * 8 - at;

    public bool TryBits(int count, out uint value)
    {
        value = 0;
        if ((uint)count > 32 || count > RemainingBits) return false;
        if ((at >> 3) + 8 <= data.Length)
        {
            // Eight bytes from the one the bits start in hold them all.
            var word = BinaryPrimitives.ReadUInt64LittleEndian(data.Slice(at >> 3, 8)) >> (at & 7);
            value = (uint)(word & ((1UL << count) - 1));
            at += count;
            return true;
        }

        ulong bits = 0;
        var got = 0;
        while (got < count)
        {
            var shift = at & 7;
            var take = Math.Min(8 - shift, count - got);
            bits |= (ulong)((data[at >> 3] >> shift) & ((1 << take) - 1)) << got;
            got += take;
            at += take;
        }

        value = (uint)bits;
        return true;
    }

    public bool TryBit(out bool value)
    {
        var ok = TryBits(1, out var bit);
        value = bit != 0;
        return ok;
    }

    /// <summary>A <see cref="BitWriter.Positive"/>; <paramref name="escaped"/> is set, and the raw 32 bits given, for an <see cref="BitWriter.Escape"/>.</summary>
    public bool TryPositive(out uint value, out bool escaped)
    {
        value = 0;
        escaped = false;
        if (!TryBits(5, out var widthLess)) return false;
        if (widthLess == 31)
        {
            escaped = true;
            return TryBits(32, out value);
        }

        if (!TryBits((int)widthLess, out var rest)) return false;
        value = (1u << (int)widthLess) | rest;
        return true;
    }

    /// <summary>A <see cref="BitWriter.Count"/>; no escape is taken.</summary>
    public bool TryCount(out uint value)
    {
        value = 0;
        if (!TryPositive(out var plusOne, out var escaped) || escaped) return false;
        value = plusOne - 1;
        return true;
    }

    /// <summary>Whether only the padding of the last byte is left, all zero.</summary>
    public readonly bool AtPadding
    {
        get
        {
            if (RemainingBits >= 8) return false;
            return RemainingBits == 0 || (data[^1] >> (at & 7)) == 0;
        }
    }
}
