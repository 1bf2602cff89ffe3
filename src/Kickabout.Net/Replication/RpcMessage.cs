using Kickabout.Net.Messages;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>A message of an object: its number, the behaviour's place on it, the message's number, then its arguments.</summary>
internal static class RpcMessage
{
    public static void Write(PacketWriter writer, uint objectId, int behaviour, RpcMethod rpc, object?[] arguments)
    {
        writer.Byte((byte)PayloadKind.Rpc);
        writer.VarUInt(objectId);
        writer.Byte((byte)behaviour);
        writer.Byte((byte)rpc.Index);
        for (var i = 0; i < rpc.Arguments.Count; i++) rpc.Arguments[i].Write(writer, arguments[i]);
    }

    /// <summary>Reads the header after the kind byte; the arguments follow.</summary>
    public static bool TryReadHeader(ref PacketReader reader, out uint objectId, out int behaviour, out int rpc)
    {
        behaviour = rpc = 0;
        if (!reader.VarUInt(out objectId) || !reader.Byte(out var b) || !reader.Byte(out var r)) return false;
        behaviour = b;
        rpc = r;
        return true;
    }

    public static bool TryReadArguments(ref PacketReader reader, RpcMethod rpc, out object?[] arguments)
    {
        arguments = new object?[rpc.Arguments.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!rpc.Arguments[i].TryRead(ref reader, out arguments[i])) return false;
        }

        return reader.Remaining == 0;
    }
}
