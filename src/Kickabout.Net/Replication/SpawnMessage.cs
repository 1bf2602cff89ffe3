/*
 * Carries an object's creation from the device that has it to one that does not. Write and TryRead
 * must keep the same field order, since nothing in the message marks where a field starts. Write
 * also puts the kind byte in front, which must be consumed before TryRead runs.
 */
using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// An object coming into being: its number, template, input authority, pose, the host tick its words
/// are from, and the words against zero.
/// </summary>
internal sealed record SpawnMessage(uint Id, int Prefab, PlayerRef InputAuthority, Vector3 Position, Quaternion Rotation, int StateTick, int[] Words)
{
    public static void Write(PacketWriter writer, NetworkObject o, int stateTick)
    {
        writer.Byte((byte)PayloadKind.Spawn);
        writer.VarUInt(o.Id.Raw);
        writer.VarUInt((uint)o.Prefab.Index);
        writer.Int32(o.InputAuthority.PlayerId);
        var t = o.Transform;
        writer.Float(t.Position.X);
        writer.Float(t.Position.Y);
        writer.Float(t.Position.Z);
        writer.Float(t.Rotation.X);
        writer.Float(t.Rotation.Y);
        writer.Float(t.Rotation.Z);
        writer.Float(t.Rotation.W);
        writer.VarUInt((uint)stateTick);
        // With no baseline only non-zero words travel: 0, 5, 0 goes as count 3, changed 1, gap 1,
        // value 5.
        WordDelta.Write(writer, o.State, default);
    }

    /// <summary>Reads the message after its kind byte.</summary>
    public static bool TryRead(ref PacketReader reader, out SpawnMessage message)
    {
        message = null!;
        // Reads run in wire order and stop at the first failure. The upper bounds keep the int
        // casts below from turning negative, and leftover bytes reject the message.
        if (!reader.VarUInt(out var id) || id == 0 || !reader.VarUInt(out var prefab) || prefab > int.MaxValue ||
            !reader.Int32(out var authority) ||
            !reader.Float(out var px) || !reader.Float(out var py) || !reader.Float(out var pz) ||
            !reader.Float(out var rx) || !reader.Float(out var ry) || !reader.Float(out var rz) || !reader.Float(out var rw) ||
            !reader.VarUInt(out var tick) || tick > int.MaxValue ||
            !WordDelta.TryReadCount(ref reader, out var count) || !WordDelta.TryReadChanges(ref reader, count, default, out var words) ||
            reader.Remaining != 0)
        {
            return false;
        }

        var position = new Vector3(px, py, pz);
        var rotation = new Quaternion(rx, ry, rz, rw);
        // One NaN or infinite part makes the squared length non-finite, as does a finite part like
        // 1e20, whose square overflows a float.
        if (!float.IsFinite(position.LengthSquared()) || !float.IsFinite(rotation.LengthSquared())) return false;
        message = new SpawnMessage(id, (int)prefab, new PlayerRef(authority), position, rotation, (int)tick, words);
        return true;
    }
}
