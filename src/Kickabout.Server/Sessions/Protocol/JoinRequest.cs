/*
 * Encodes and decodes the request a device sends when it connects, and checks it against the
 * service's limits. TryRead must consume fields in exactly the order Write emits them: magic,
 * version, mode, lobby name, player count, property count, then name and value pairs. It ends in
 * Check, so a true result means both readable and within limits. MatchKey leaves out mode and
 * player count, so requests that differ only in those can still meet; lobby "ab" with map=3 and
 * mode=1 gives "2:ab|3:map=3|4:mode=1".
 */
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Server.Sessions.Protocol;

/// <summary>
/// What a device asks of the service, carried in its connection request. Sessions with the same lobby
/// name (empty: the public lobby) and the same properties meet.
/// </summary>
public sealed record JoinRequest(JoinMode Mode, string LobbyName, int PlayerCount, IReadOnlyDictionary<string, int> Properties)
{
    /// <summary>"KBSS", little-endian.</summary>
    public const uint Magic = 0x5353424B;

    /// <summary>
    /// Raise this whenever the layout changes: TryRead accepts only an equal version.
    /// </summary>
    public const byte Version = 2;

    public void Write(PacketWriter writer)
    {
        writer.UInt32(Magic);
        writer.Byte(Version);
        writer.Byte((byte)Mode);
        writer.Text(LobbyName);
        // Counts travel as one byte, so they are clamped rather than wrapped: 300 is sent as 255,
        // which Check refuses, where a plain cast would send 44.
        writer.Byte((byte)Math.Clamp(PlayerCount, 0, 255));
        writer.Byte((byte)Math.Min(Properties.Count, 255));
        // Take(255) keeps the pairs in step with the count byte above. Ordinal order makes equal
        // properties give equal bytes, whatever order the dictionary yields.
        foreach (var (key, value) in Properties.OrderBy(p => p.Key, StringComparer.Ordinal).Take(255))
        {
            writer.Text(key);
            writer.Int32(value);
        }
    }

    /// <summary>Reads and checks a request; on failure <paramref name="refusal"/> says why.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out JoinRequest request, out Refusal refusal)
    {
        request = new JoinRequest(JoinMode.Host, "", 0, new Dictionary<string, int>());
        // This general refusal stands for each early return below that sets no reason of its own.
        refusal = new Refusal(RefusalCode.BadRequest, "the join request cannot be read");
        var reader = new PacketReader(data);
        if (!reader.UInt32(out var magic) || magic != Magic)
        {
            refusal = new Refusal(RefusalCode.BadRequest, "this is not a Kickabout join request");
            return false;
        }

        if (!reader.Byte(out var version)) return false;
        if (version != Version)
        {
            refusal = new Refusal(RefusalCode.UnsupportedVersion, $"protocol version {version} is not supported; this service speaks version {Version}");
            return false;
        }

        // A cast to the enum accepts any byte, so IsDefined is what turns away 0 or 5.
        if (!reader.Byte(out var mode) || !Enum.IsDefined((JoinMode)mode)) return false;
        // This limit is in bytes and only coarse: 33 ASCII letters fit in its 128 bytes and are
        // refused later by Check, which counts characters.
        if (!reader.Text(ServiceLimits.MaxTextBytes, out var lobby))
        {
            refusal = new Refusal(RefusalCode.LobbyNameTooLong, $"the lobby name is longer than {ServiceLimits.MaxLobbyNameLength} characters");
            return false;
        }

        if (!reader.Byte(out var players) || !reader.Byte(out var count)) return false;
        var properties = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            if (!reader.Text(ServiceLimits.MaxTextBytes, out var key) || !reader.Int32(out var value)) return false;
            // A repeated name is refused rather than letting one value win. The comparison is
            // ordinal, so "Map" and "map" are two properties.
            if (!properties.TryAdd(key, value))
            {
                refusal = new Refusal(RefusalCode.BadProperties, $"the session property \"{key}\" is given twice");
                return false;
            }
        }

        // Bytes left over after the last property make the whole request unreadable.
        if (reader.Remaining != 0) return false;
        request = new JoinRequest((JoinMode)mode, lobby, players, properties);
        return request.Check(out refusal);
    }

    /// <summary>Whether the request keeps within <see cref="ServiceLimits"/>.</summary>
    public bool Check(out Refusal refusal)
    {
        // The refusal has meaning only when the result is false; on success it keeps this empty
        // reason. The first broken limit is the one reported.
        refusal = new Refusal(RefusalCode.BadRequest, "");
        if (LobbyName.Length > ServiceLimits.MaxLobbyNameLength)
        {
            refusal = new Refusal(RefusalCode.LobbyNameTooLong, $"the lobby name is longer than {ServiceLimits.MaxLobbyNameLength} characters");
            return false;
        }

        // Both ends are allowed: 2 and 8 pass, 1 and 9 do not.
        if (PlayerCount is < ServiceLimits.MinPlayers or > ServiceLimits.MaxPlayers)
        {
            refusal = new Refusal(RefusalCode.BadPlayerCount,
                $"a session holds {ServiceLimits.MinPlayers} to {ServiceLimits.MaxPlayers} players, not {PlayerCount}");
            return false;
        }

        if (Properties.Count > ServiceLimits.MaxProperties)
        {
            refusal = new Refusal(RefusalCode.BadProperties, $"at most {ServiceLimits.MaxProperties} session properties are allowed");
            return false;
        }

        foreach (var key in Properties.Keys)
        {
            if (key.Length is 0 or > ServiceLimits.MaxPropertyKeyLength)
            {
                refusal = new Refusal(RefusalCode.BadProperties,
                    $"a session property name must have 1 to {ServiceLimits.MaxPropertyKeyLength} characters");
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Sessions meet when their keys are equal: the lobby name and the properties in name order, each
    /// text preceded by its length so that no two different requests share a key.
    /// </summary>
    public string MatchKey =>
        $"{LobbyName.Length}:{LobbyName}" +
        string.Concat(Properties.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"|{p.Key.Length}:{p.Key}={p.Value}"));
}
