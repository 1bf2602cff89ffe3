using System.Net.Sockets;
using System.Text;

namespace Kickabout;

/// <summary>
/// One game per data folder. The running game listens on a Unix socket in the data folder (a folder of its own that
/// only this user may open, the socket itself owner-only too); a second launch finds it there, hands over its link and
/// exits. A link is one line of at most <see cref="MaxLinkBytes"/> bytes; the game answers "ok" once it has it.
/// </summary>
public sealed class InstanceChannel : IDisposable
{
    public const int MaxLinkBytes = 2048;
    private const string FolderName = "instance";
    private const string SocketName = "game.sock";
    private static readonly byte[] Ok = "ok\n"u8.ToArray();

    private readonly Socket listener;
    private readonly string path;
    private readonly Thread thread;
    private Action<string>? deliver;

    private InstanceChannel(Socket listener, string path)
    {
        this.listener = listener;
        this.path = path;
        thread = new Thread(Serve) { IsBackground = true, Name = "instance channel" };
    }

    /// <summary>The socket's place in a data folder.</summary>
    public static string PathIn(string dataDir) => Path.Combine(dataDir, FolderName, SocketName);

    /// <summary>
    /// Takes the data folder for this game: null when another game already listens there. A socket left by a game that
    /// is gone is replaced. Throws <see cref="IOException"/> when no channel can be made (a folder that cannot be
    /// written, a path too long for a socket).
    /// </summary>
    public static InstanceChannel? Claim(string dataDir)
    {
        var path = PathIn(dataDir);
        var folder = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            // Set again: a folder made earlier keeps the mode it had.
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            Directory.CreateDirectory(folder, ownerOnly);
            File.SetUnixFileMode(folder, ownerOnly);
        }
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (IsAnswered(path)) return null;
            File.Delete(path);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Bind(new UnixDomainSocketEndPoint(path));
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                socket.Listen(4);
                return new InstanceChannel(socket, path);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                // Another launch bound it between our look and our bind: ask again.
                socket.Dispose();
            }
            catch (Exception e) when (e is SocketException or ArgumentException)
            {
                socket.Dispose();
                throw new IOException($"no instance channel at {path}: {e.Message}", e);
            }
        }

        return null;
    }

    /// <summary>Hands <paramref name="link"/> to the game listening in the data folder; false when none took it.</summary>
    public static bool Send(string dataDir, string link)
    {
        var bytes = Encoding.UTF8.GetBytes(link + "\n");
        if (bytes.Length > MaxLinkBytes || link.Any(char.IsControl)) return false;
        try
        {
            using var socket = Connect(PathIn(dataDir));
            socket.Send(bytes);
            socket.Shutdown(SocketShutdown.Send);
            var answer = new byte[Ok.Length];
            var read = 0;
            while (read < answer.Length && socket.Receive(answer, read, answer.Length - read, SocketFlags.None) is var n and > 0) read += n;
            return answer.AsSpan(0, read).SequenceEqual(Ok);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Starts handing every link that arrives to <paramref name="onLink"/>, on the channel's own thread.</summary>
    public void Listen(Action<string> onLink)
    {
        deliver = onLink;
        thread.Start();
    }

    private static bool IsAnswered(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = Connect(path);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Socket Connect(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 2000, SendTimeout = 2000 };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private void Serve()
    {
        while (true)
        {
            Socket peer;
            try
            {
                peer = listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }

            using (peer)
            {
                peer.ReceiveTimeout = 2000;
                if (ReadLink(peer) is { } link)
                {
                    deliver?.Invoke(link);
                    TrySend(peer, Ok);
                }
            }
        }
    }

    // One line of text, no bigger than a link may be; anything else is dropped unread.
    private static string? ReadLink(Socket peer)
    {
        var buffer = new byte[MaxLinkBytes + 1];
        var read = 0;
        try
        {
            while (read < buffer.Length && peer.Receive(buffer, read, buffer.Length - read, SocketFlags.None) is var n and > 0)
            {
                read += n;
                if (Array.IndexOf(buffer, (byte)'\n', 0, read) >= 0) break;
            }
        }
        catch (SocketException)
        {
            return null;
        }

        var end = Array.IndexOf(buffer, (byte)'\n', 0, read);
        if (end < 0 || end + 1 != read) return null;
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, end);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        return text.Length == 0 || text.Any(char.IsControl) ? null : text;
    }

    private static void TrySend(Socket peer, byte[] bytes)
    {
        try
        {
            peer.Send(bytes);
        }
        catch (SocketException)
        {
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
