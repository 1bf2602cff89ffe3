using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Server.Sessions.Protocol;

/// <summary>
/// The service's first message to a new member: its session, the session's key (32 hex digits, told only to its
/// members), its own player number (0 for a host without a player), the host's player number (0 when the host has
/// none), whether it is the host, the session's player count and the players already in it.
/// </summary>
public sealed record Welcome(uint SessionId, string SessionKey, int LocalPlayer, int HostPlayer, bool IsHost, int PlayerCount, IReadOnlyList<int> OtherPlayers)
{
    public const int SessionKeyBytes = 16;

    public void Write(PacketWriter writer)
    {
        writer.Byte((byte)ServiceMessage.Welcome);
        writer.UInt32(SessionId);
        writer.Bytes(Convert.FromHexString(SessionKey));
        writer.Int32(LocalPlayer);
        writer.Int32(HostPlayer);
        writer.Bool(IsHost);
        writer.Byte((byte)PlayerCount);
        writer.Byte((byte)OtherPlayers.Count);
        foreach (var player in OtherPlayers) writer.Int32(player);
    }

    /// <summary>Reads the message after its kind byte.</summary>
    public static bool TryRead(ref PacketReader reader, out Welcome welcome)
    {
        welcome = new Welcome(0, "", 0, 0, false, 0, []);
        if (!reader.UInt32(out var session) || !reader.Bytes(SessionKeyBytes, out var key) || !reader.Int32(out var local) ||
            !reader.Int32(out var host) || !reader.Bool(out var isHost) || !reader.Byte(out var playerCount) || !reader.Byte(out var count) ||
            count > ServiceLimits.MaxPlayers)
        {
            return false;
        }

        var others = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!reader.Int32(out others[i])) return false;
        }

        welcome = new Welcome(session, Convert.ToHexStringLower(key), local, host, isHost, playerCount, others);
        return reader.Remaining == 0;
    }
}
