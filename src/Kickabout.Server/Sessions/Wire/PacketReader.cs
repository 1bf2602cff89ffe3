/*
 * Decodes a datagram field by field over a borrowed span, with one position that moves past what
 * was read. Callers read the fields in the order they were written and stop at the first false,
 * since a failed read may already have consumed part of its field. Being a mutable struct, it must
 * be passed by ref, or the copy's progress is lost to the caller.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Kickabout.Server.Sessions.Wire;

/// <summary>
/// Reads what <see cref="PacketWriter"/> wrote. Every read says whether it succeeded and never throws,
/// so a datagram that is cut short or made up fails cleanly.
/// </summary>
public ref struct PacketReader
{
    private readonly ReadOnlySpan<byte> data;
    /// <summary>
    /// Stays between 0 and data.Length, because it moves only after a check against Remaining.
    /// </summary>
    private int position;

    public PacketReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
    }

    public readonly int Remaining => data.Length - position;

    public readonly ReadOnlySpan<byte> Rest => data[position..];

    public bool Byte(out byte value)
    {
        value = 0;
        if (Remaining < 1) return false;
        value = data[position++];
        return true;
    }

    public bool Bool(out bool value)
    {
        value = false;
        // Only 0 and 1 are accepted, so each value has a single encoding.
        if (!Byte(out var b) || b > 1) return false;
        value = b == 1;
        return true;
    }

    public bool Int32(out int value)
    {
        value = 0;
        if (Remaining < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(data[position..]);
        position += 4;
        return true;
    }

    public bool UInt32(out uint value)
    {
        value = 0;
        if (Remaining < 4) return false;
        value = BinaryPrimitives.ReadUInt32LittleEndian(data[position..]);
        position += 4;
        return true;
    }

    public bool Float(out float value)
    {
        value = 0;
        if (Remaining < 4) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(data[position..]);
        position += 4;
        return true;
    }

    public bool VarUInt(out uint value)
    {
        value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            if (!Byte(out var b)) return false;
            // The fifth byte supplies bits 28 to 31 only; a larger one would overflow 32 bits or
            // ask for a sixth. In a short case, AC 02 gives 0x2C + (2 << 7) = 300.
            if (shift == 28 && b > 0x0F) return false;
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return true;
        }

        return false;
    }

    /// <summary>A text of at most <paramref name="maxBytes"/> bytes of valid UTF-8.</summary>
    public bool Text(int maxBytes, out string value)
    {
        value = "";
        // The count is compared while still unsigned, so a huge one is refused before the casts to
        // int below.
        if (!VarUInt(out var count) || count > maxBytes || count > Remaining) return false;
        var bytes = data.Slice(position, (int)count);
        // Checked first because GetString would replace bad bytes with U+FFFD instead of failing.
        if (!Utf8.IsValid(bytes)) return false;
        value = Encoding.UTF8.GetString(bytes);
        position += (int)count;
        return true;
    }

    public bool Bytes(int count, out ReadOnlySpan<byte> value)
    {
        value = default;
        if (count < 0 || count > Remaining) return false;
        // A view into the datagram, not a copy: it is good only as long as the caller's buffer is.
        value = data.Slice(position, count);
        position += count;
        return true;
    }
}
