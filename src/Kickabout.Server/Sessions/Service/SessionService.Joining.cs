/*
 * Moves members in and out of sessions. A connection request is read, matched to an open session
 * or given a new one, and accepted; Welcome then tells the member and the others about each other.
 * A disconnect removes the member, or closes the session when the host goes. The handlers hold the
 * service's gate while they use the session list, openByKey and the shared writer, and take a
 * session's own Gate only inside it; the reverse order could deadlock.
 */
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

// Admitting members: matching a request to a session, welcoming, leaving, opening and closing sessions.
public sealed partial class SessionService
{
    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        if (!JoinRequest.TryRead(request.Data.PeekRemainingBytesSpan(), out var join, out var refusal))
        {
            Refuse(request, refusal);
            return;
        }

        lock (gate)
        {
            // Host and Server requests never look for a session to join, so for them session is
            // null from here on.
            var session = join.Mode is JoinMode.Client or JoinMode.AutoHostOrClient ? FindOpen(join.MatchKey) : null;
            // Comes before the NoOpenSession check so that a Client asking for a full room hears
            // RoomFull. It also stops the other modes from opening a second session under a live
            // room's key. The public lobby has an empty name and skips this, so it can hold many
            // sessions with one key.
            if (session is null && join.LobbyName.Length > 0 && IsLive(join.MatchKey))
            {
                Refuse(request, new Refusal(RefusalCode.RoomFull, $"room \"{join.LobbyName}\" already has its players"));
                return;
            }

            if (session is null && join.Mode == JoinMode.Client)
            {
                Refuse(request, new Refusal(RefusalCode.NoOpenSession, "no open session fits this lobby name and these properties"));
                return;
            }

            // Applies only when a session would have to be opened; joining an existing one still
            // works at the limit.
            if (session is null && sessions.Count >= ServiceLimits.MaxSessions)
            {
                Refuse(request, new Refusal(RefusalCode.ServiceFull, "the service holds as many sessions as it can"));
                return;
            }

            // Must be read before the next line fills session in.
            var isHost = session is null;
            session ??= Open(join);
            // A host in Server mode gets 0 and uses up no place, so a session for 2 then still
            // takes players 1 and 2. In Host mode the host is player 1 and one place is left.
            var player = isHost && join.Mode == JoinMode.Server ? 0 : session.TakePlayerNumber();
            var member = new Member(request.Accept(), session, player, isHost);
            // The tag is how the connect and disconnect handlers find the member. A connect event
            // raised before this line finds none and returns, and the Welcome call below covers
            // that case.
            member.Peer.Tag = member;
            lock (session.Gate)
            {
                session.Members.Add(member);
                if (isHost) session.Host = member;
            }

            // Runs after the player number is taken, so the session leaves the listing as soon as
            // its last place goes.
            UpdateListing(session);
            Welcome(member);
        }
    }

    // LiteNetLib may report the connection inside Accept, before the member is known, or after it.
    private void OnPeerConnected(LiteNetPeer peer)
    {
        if (peer.Tag is not Member member) return;
        lock (gate) Welcome(member);
    }

    /// <summary>Tells a new member its session and players, and the others that it joined; once.</summary>
    private void Welcome(Member member)
    {
        var session = member.Session;
        // Makes a second call harmless, as both the request handler and the connect event may get
        // here.
        if (session.Closed || member.Welcomed) return;
        lock (session.Gate) member.Welcomed = true;
        // Members not yet welcomed are left out, since their own welcome will announce them to
        // this one. A host without a player is left out too, having no number to list.
        var others = session.Members.Where(m => m != member && m.Welcomed && m.Player != 0).Select(m => m.Player).ToArray();
        writer.Reset();
        new Welcome(session.Id, session.Key, member.Player, session.Host?.Player ?? 0, member.IsHost, session.Capacity, others).Write(writer);
        member.Peer.Send(writer.Written, DeliveryMethod.ReliableOrdered);
        RaiseFilledOnce(session);
        // A host without a player is not announced as having joined.
        if (member.Player == 0) return;
        Log.Info($"Session {session.Id}: player {member.Player} joined");
        writer.Reset();
        writer.Byte((byte)ServiceMessage.MemberJoined);
        writer.Int32(member.Player);
        foreach (var other in session.Members)
        {
            if (other != member && other.Welcomed) other.Peer.Send(writer.Written, DeliveryMethod.ReliableOrdered);
        }
    }

    private void RaiseFilledOnce(Session session)
    {
        // Counts devices, not players, so a host without a player counts. The event fires at the
        // second welcome, and Filled stays set, so a later leave and join does not raise it again.
        // Handlers run while the gate is held and delay other joins until they return.
        var welcomed = session.Members.Count(m => m.Welcomed);
        if (session.Filled || welcomed < 2) return;
        session.Filled = true;
        SessionFilled?.Invoke(new SessionFilled(session.Id, session.Key, welcomed));
    }

    private void OnPeerDisconnected(LiteNetPeer peer)
    {
        if (peer.Tag is not Member member) return;
        lock (gate)
        {
            var session = member.Session;
            bool removed;
            // Once a session is closed, the disconnects that Close caused end here and send no
            // MemberLeft.
            lock (session.Gate) removed = !session.Closed && session.Members.Remove(member);
            if (!removed) return;
            if (member.IsHost)
            {
                Close(session, SessionClosedReason.HostLeft);
                return;
            }

            Log.Info($"Session {session.Id}: player {member.Player} left");
            UpdateListing(session);
            writer.Reset();
            writer.Byte((byte)ServiceMessage.MemberLeft);
            writer.Int32(member.Player);
            foreach (var other in session.Members)
            {
                if (other.Welcomed) other.Peer.Send(writer.Written, DeliveryMethod.ReliableOrdered);
            }
        }
    }

    // A named room is one session at a time: while it lives, full or not, its code names no other.
    private bool IsLive(string matchKey) => sessions.Any(s => !s.Closed && s.MatchKey == matchKey);

    /// <summary>
    /// The local sessions hides the field of that name: it holds only the listed sessions with this
    /// key. The earliest listed one is filled first.
    /// </summary>
    private Session? FindOpen(string matchKey) =>
        openByKey.TryGetValue(matchKey, out var sessions) ? sessions.FirstOrDefault(s => s.IsOpen && s.Host is not null) : null;

    /// <summary>Lists an open session for matching, or takes a full or closed one off the list.</summary>
    private void UpdateListing(Session session)
    {
        openByKey.TryGetValue(session.MatchKey, out var list);
        if (session.IsOpen)
        {
            if (list is null) openByKey[session.MatchKey] = list = new List<Session>();
            // Open and the join that follows both call this for a new session, so the Contains
            // check prevents a double entry.
            if (!list.Contains(session)) list.Add(session);
        }
        else if (list is not null)
        {
            list.Remove(session);
            // Empty lists are dropped so that keys no longer in use do not pile up.
            if (list.Count == 0) openByKey.Remove(session.MatchKey);
        }
    }

    private Session Open(JoinRequest join)
    {
        // The opener's player count fixes the capacity; a later joiner's count is not compared
        // with it.
        var session = new Session(nextSessionId++, join.MatchKey, join.PlayerCount);
        sessions.Add(session);
        UpdateListing(session);
        var lobby = join.LobbyName.Length == 0 ? "the public lobby" : $"lobby \"{join.LobbyName}\"";
        Log.Info($"Session {session.Id} opened in {lobby} for {join.PlayerCount} players ({join.Mode})");
        return session;
    }

    private void Close(Session session, SessionClosedReason reason)
    {
        // Set before the rest: it makes IsOpen false, so UpdateListing removes the session, and it
        // keeps disconnect events from changing Members while the loop below walks it.
        lock (session.Gate) session.Closed = true;
        sessions.Remove(session);
        UpdateListing(session);

        ReadOnlySpan<byte> notice = [(byte)ServiceMessage.SessionClosed, (byte)reason];
        foreach (var member in session.Members) member.Peer.Disconnect(notice.ToArray());
        lock (session.Gate) session.Members.Clear();
        Log.Info($"Session {session.Id} closed: {(reason == SessionClosedReason.HostLeft ? "the host left" : "the service is stopping")}");
    }

    private void Refuse(LiteConnectionRequest request, Refusal refusal)
    {
        Counters.CountRefused();
        // Uses a writer of its own because an unreadable request is refused without the gate,
        // which the shared writer needs.
        var answer = new PacketWriter(64);
        refusal.Write(answer);
        request.Reject(answer.ToArray());
        refusalLog.Warning($"Session service refused {request.RemoteEndPoint}: {refusal.Reason}");
    }

    /// <summary>Hands LiteNetLib's events to the service; a fault is logged, never left to kill LiteNetLib's thread.</summary>
}
