using System.Buffers.Binary;
using System.Text;

namespace Kickabout.Server.Sessions.Wire;

/// <summary>Writes little-endian fields into a reusable, growing buffer.</summary>
public sealed class PacketWriter
{
    private byte[] buffer;

    public PacketWriter(int capacity = 256) => buffer = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    public byte[] ToArray() => Written.ToArray();

    public void Byte(byte value) => Reserve(1)[0] = value;

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void UInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Reserve(4), value);

    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    /// <summary>An unsigned number in 7-bit groups, low group first: 1 byte below 128, at most 5.</summary>
    public void VarUInt(uint value)
    {
        while (value >= 0x80)
        {
            Byte((byte)(value | 0x80));
            value >>= 7;
        }

        Byte((byte)value);
    }

    /// <summary>A text as its UTF-8 byte count (<see cref="VarUInt"/>) and bytes.</summary>
    public void Text(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        VarUInt((uint)count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    public void Bytes(ReadOnlySpan<byte> value) => value.CopyTo(Reserve(value.Length));

    /// <summary>Overwrites one byte already written, for counts known only later.</summary>
    public void PatchByte(int position, byte value)
    {
        if ((uint)position >= (uint)Length) throw new ArgumentOutOfRangeException(nameof(position));
        buffer[position] = value;
    }

    private Span<byte> Reserve(int count)
    {
        if (Length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
