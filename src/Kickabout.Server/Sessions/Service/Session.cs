using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Server.Sessions.Service;

/// <summary>A host and its players, met by lobby name and properties.</summary>
internal sealed class Session(uint id, string matchKey, int capacity)
{
    private int nextPlayer = 1;

    /// <summary>
    /// Held while a datagram is relayed and while its members, host or closing change (those under the service's lock
    /// too, taken first), so relaying never waits on another session.
    /// </summary>
    public object Gate { get; } = new();

    public uint Id { get; } = id;

    /// <summary>A random key only its members are told: what names the session outside this process.</summary>
    public string Key { get; } = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(Welcome.SessionKeyBytes));

    /// <summary>Set once a second device has been welcomed.</summary>
    public bool Filled { get; set; }

    public string MatchKey { get; } = matchKey;

    /// <summary>Players it holds at most; a host without a player takes no place.</summary>
    public int Capacity { get; } = capacity;

    public Member? Host { get; set; }

    /// <summary>Everyone, the host included, in the order they came.</summary>
    public List<Member> Members { get; } = new();

    public bool Closed { get; set; }

    /// <summary>
    /// Whether another player may join: a place is taken for good, so a session whose player left is never
    /// filled again with someone who did not see its match begin.
    /// </summary>
    public bool IsOpen => !Closed && nextPlayer - 1 < Capacity;

    public int TakePlayerNumber() => nextPlayer++;

    /// <summary>The member with that player number; a loop rather than a lambda, as it runs for every datagram a host sends.</summary>
    public Member? FindPlayer(int player)
    {
        if (player == 0) return null;
        foreach (var member in Members)
        {
            if (member.Player == player) return member;
        }

        return null;
    }
}
