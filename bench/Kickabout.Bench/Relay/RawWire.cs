using System.Buffers.Binary;
using LiteNetLib.Utils;

namespace Kickabout.Bench.Relay;

/// <summary>
/// The datagrams of the raw relay and its members, laid out as LiteNetLib and the datagram guard lay out an unreliable
/// one (the packet kind, the user data, LiteNetLib's CRC-32C of the rest), so the relay checks and rewrites what the
/// service does. A join is a connection-request kind with the session number and whether it is the host; its answer an
/// acceptance.
/// </summary>
internal static class RawWire
{
    public const byte Unreliable = 0;
    public const byte ConnectRequest = 6;
    public const byte ConnectAccept = 7;
    public const int KindMask = 0x1F;
    public const int CheckBytes = CRC32C.ChecksumSize;

    /// <summary>Writes the check after the <paramref name="length"/> bytes at <paramref name="offset"/>; the sealed length.</summary>
    public static int Seal(byte[] buffer, int offset, int length)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(offset + length), CRC32C.Compute(buffer, offset, length));
        return length + CheckBytes;
    }

    /// <summary>Whether the datagram's last four bytes are the check of the rest.</summary>
    public static bool Intact(byte[] buffer, int offset, int length) =>
        length > CheckBytes &&
        BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(offset + length - CheckBytes)) == CRC32C.Compute(buffer, offset, length - CheckBytes);
}
