/*
 * Turns the boxed arguments of a message into packet fields and back, with one codec per supported
 * type. RpcTable asks For for a codec per parameter while it builds a method's entry, and keeps
 * them in parameter order. The codecs hold no state, and no type tag is written, so the reading
 * side must use the same codecs in the same order. Within a codec, Write and TryRead must stay
 * mirror images, or the fields after it are misread.
 */
using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Messages;

/// <summary>How one argument type of a message travels.</summary>
internal abstract class RpcArgument
{
    /// <summary>Longest text argument, in UTF-8 bytes.</summary>
    public const int MaxTextBytes = 512;

    /// <summary>
    /// The value must be boxed as exactly the codec's type: the casts below unbox, so an int handed
    /// to the float codec throws instead of converting.
    /// </summary>
    public abstract void Write(PacketWriter writer, object? value);

    /// <summary>
    /// Only the result tells whether the value counts, since several codecs assign it even when the
    /// read failed.
    /// </summary>
    public abstract bool TryRead(ref PacketReader reader, out object? value);

    /// <summary>
    /// Matches the exact type, so an enum or a nullable int gets null, which RpcTable.Build turns
    /// into an exception. A new argument type needs a codec here.
    /// </summary>
    public static RpcArgument? For(Type type) =>
        type == typeof(int) ? new IntArgument() :
        type == typeof(bool) ? new BoolArgument() :
        type == typeof(float) ? new FloatArgument() :
        type == typeof(string) ? new TextArgument() :
        type == typeof(Vector3) ? new VectorArgument() :
        type == typeof(PlayerRef) ? new PlayerArgument() :
        null;

    private sealed class IntArgument : RpcArgument
    {
        public override void Write(PacketWriter writer, object? value) => writer.Int32((int)value!);

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            var ok = reader.Int32(out var v);
            value = v;
            return ok;
        }
    }

    private sealed class BoolArgument : RpcArgument
    {
        public override void Write(PacketWriter writer, object? value) => writer.Bool((bool)value!);

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            var ok = reader.Bool(out var v);
            value = v;
            return ok;
        }
    }

    private sealed class FloatArgument : RpcArgument
    {
        public override void Write(PacketWriter writer, object? value) => writer.Float((float)value!);

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            var ok = reader.Float(out var v);
            value = v;
            return ok;
        }
    }

    /// <summary>UTF-8; a missing text travels as the empty one.</summary>
    private sealed class TextArgument : RpcArgument
    {
        /// <summary>
        /// Null and empty become the same text, so a receiver cannot tell them apart.
        /// </summary>
        public override void Write(PacketWriter writer, object? value) => writer.Text((string?)value ?? "");

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            var ok = reader.Text(MaxTextBytes, out var v);
            value = v;
            return ok;
        }
    }

    /// <summary>Each component as whole thousandths (<see cref="Thousandths"/>).</summary>
    private sealed class VectorArgument : RpcArgument
    {
        /// <summary>
        /// Precision is lost here: 1.5 travels as 1500, while 0.0004 scales to 0.4 and arrives as
        /// 0.
        /// </summary>
        public override void Write(PacketWriter writer, object? value)
        {
            var v = (Vector3)value!;
            writer.Int32(Thousandths.Encode(v.X));
            writer.Int32(Thousandths.Encode(v.Y));
            writer.Int32(Thousandths.Encode(v.Z));
        }

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            value = null;
            // Stops at the first component that fails, leaving the value null rather than a
            // half-read vector.
            if (!reader.Int32(out var x) || !reader.Int32(out var y) || !reader.Int32(out var z)) return false;
            value = new Vector3(Thousandths.Decode(x), Thousandths.Decode(y), Thousandths.Decode(z));
            return true;
        }
    }

    private sealed class PlayerArgument : RpcArgument
    {
        /// <summary>
        /// Only the id travels; the receiver builds a new PlayerRef from it.
        /// </summary>
        public override void Write(PacketWriter writer, object? value) => writer.Int32(((PlayerRef)value!).PlayerId);

        public override bool TryRead(ref PacketReader reader, out object? value)
        {
            var ok = reader.Int32(out var v);
            value = new PlayerRef(v);
            return ok;
        }
    }
}
