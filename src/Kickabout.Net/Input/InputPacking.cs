using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kickabout.Net.Input;

/// <summary>A record type's bytes on the wire: packed where it is an <see cref="IPackedInput{TSelf}"/>, else its memory as it stands.</summary>
internal static class InputPacking<T> where T : unmanaged
{
    private delegate bool Unpacker(ref BitReader bits, out T record);

    private static readonly Action<T, BitWriter>? Pack;
    private static readonly Unpacker? Unpack;

    static InputPacking()
    {
        var packs = typeof(T).GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IPackedInput<>) && i.GetGenericArguments()[0] == typeof(T));
        if (!packs) return;
        var bind = typeof(InputPacking<T>).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(typeof(T));
        (Pack, Unpack) = ((Action<T, BitWriter>, Unpacker))bind.Invoke(null, null)!;
    }

    /// <summary>Writes the record's bytes into <paramref name="into"/> and returns how many.</summary>
    public static int Write(in T record, BitWriter scratch, Span<byte> into)
    {
        if (Pack is null)
        {
            MemoryMarshal.Write(into, in record);
            return Unsafe.SizeOf<T>();
        }

        scratch.Reset();
        Pack(record, scratch);
        // A record packed into nothing still needs a byte to be there at all.
        if (scratch.BitLength == 0) scratch.Bits(0, 1);
        scratch.Written.CopyTo(into);
        return scratch.ByteLength;
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, out T record)
    {
        record = default;
        if (bytes.IsEmpty) return false;
        if (Unpack is null)
        {
            if (bytes.Length != Unsafe.SizeOf<T>()) return false;
            record = MemoryMarshal.Read<T>(bytes);
            return true;
        }

        var reader = new BitReader(bytes);
        return Unpack(ref reader, out record) && reader.AtPadding;
    }

    private static (Action<TPacked, BitWriter>, InputPacking<TPacked>.Unpacker) Bind<TPacked>() where TPacked : unmanaged, IPackedInput<TPacked> =>
        ((record, bits) => TPacked.Pack(record, bits), TPacked.TryUnpack);
}
