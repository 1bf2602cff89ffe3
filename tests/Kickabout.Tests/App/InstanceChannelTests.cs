/*
 * Covers the local socket that ties one running game to one data folder and lets a later launch
 * pass it a link. The first tests use InstanceChannel directly: Claim takes the folder, Listen
 * receives links, and Send or raw bytes play the second launch. The later ones start real game
 * processes and follow them through their logs, since that is where scenes, rooms and joins show
 * up. Such processes are stopped in a finally block, so a failed check does not leave a game
 * holding its folder and port.
 */
using System.Net.Sockets;
using System.Text;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>One game per data folder: the running game's local channel, and a second launch that hands it a link.</summary>
public sealed class InstanceChannelTests
{
    [Fact]
    public void The_channel_is_the_owners_alone_takes_one_line_links_and_a_second_claim_finds_the_first()
    {
        var dir = TempDir.Create();
        using var channel = InstanceChannel.Claim(dir)!;
        var links = new List<string>();
        // Links can arrive on another thread than the test's, so the list is locked for both
        // writing and reading.
        channel.Listen(l => { lock (links) links.Add(l); });

        var socket = InstanceChannel.PathIn(dir);
        if (!OperatingSystem.IsWindows())
        {
            // On Unix only the owner may read or write the socket (0600) or enter its folder
            // (0700).
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(socket));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(socket)!));
        }

        // The first claim is still held, so a second one on the same folder gets null rather than
        // an exception.
        Assert.Null(InstanceChannel.Claim(dir));

        Assert.True(InstanceChannel.Send(dir, "kickabout://kickabout.example?game=ABC123"));
        Assert.False(InstanceChannel.Send(dir, "kickabout://x?game=A\nB"));
        // The text before the letters already takes some bytes, so adding MaxLinkBytes more puts
        // the link over the limit.
        Assert.False(InstanceChannel.Send(dir, "kickabout://x?game=" + new string('A', InstanceChannel.MaxLinkBytes)));
        // What a sender that ignores the rules sends is dropped unanswered.
        foreach (var raw in new[] { "two\nlines\n", "no end of line", "\u0007bell\n", new string('x', 5000) + "\n" })
        {
            Assert.Equal("", SendRaw(socket, Encoding.UTF8.GetBytes(raw)));
        }

        Assert.Equal("ok\n", SendRaw(socket, "https://kickabout.example?game=ZZZ999\n"u8.ToArray()));
        // Nothing waits before this check, so a link has to reach the listener before the sender
        // gets its answer. The exact list also shows that none of the refused texts came through.
        lock (links) Assert.Equal(["kickabout://kickabout.example?game=ABC123", "https://kickabout.example?game=ZZZ999"], links);
    }

    [Fact]
    public void A_socket_left_by_a_game_that_is_gone_is_taken_over()
    {
        var dir = TempDir.Create();
        // Claiming and disposing first leaves the socket's folder in place, so that the plain file
        // below can be written there.
        InstanceChannel.Claim(dir)!.Dispose();
        // A game that was killed leaves its socket's file behind, with nobody listening on it.
        File.WriteAllText(InstanceChannel.PathIn(dir), "");
        using var channel = InstanceChannel.Claim(dir);
        Assert.NotNull(channel);
    }

    [Fact]
    public void A_data_folder_too_deep_for_a_socket_gives_no_channel_and_the_game_runs_without_one()
    {
        // The folder name alone is 120 characters, more than the roughly 108 bytes a Unix socket
        // address can hold on Linux. Claim throws, but the game itself only logs the problem and
        // carries on.
        var dir = Path.Combine(TempDir.Create(), new string('d', 120));
        Assert.Throws<IOException>(() => InstanceChannel.Claim(dir));

        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "1");
        Assert.True(code == 0, output);
        Assert.Contains("Links from later launches cannot reach this game", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void A_second_launch_with_an_app_link_exits_0_and_the_running_game_joins_that_room_while_one_without_a_link_starts_nothing()
    {
        var dir = TempDir.Create();
        var env = new Dictionary<string, string> { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = FreePort.Udp().ToString() };
        var first = GameProcess.Launch(env, "--headless", "--data-dir", dir, "--exit-after", "900");
        var log = Path.Combine(dir, "log.txt");
        try
        {
            // The log may not exist yet just after the launch, so that is tested before reading
            // it.
            WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene loaded: Menu"), "the first game's home screen");
            const string link = "kickabout://kickabout.example?game=PROC42";
            var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), env, "--headless", "--data-dir", dir, link);
            Assert.True(code == 0, output);
            Assert.Contains("Handed the link to the game already running", output);

            // The same launch without a link has nothing to hand over, so it ends with status 1
            // and the first game keeps running.
            var (alone, said) = GameProcess.Run(TimeSpan.FromMinutes(1), env, "--headless", "--data-dir", dir);
            Assert.True(alone == 1, said);
            Assert.Contains("already runs on the data folder", said);

            WaitFor(() => File.ReadAllText(log).Contains("opened in lobby \"PROC42\""), "the first game in the link's room");
            Assert.Matches(@"Deep link received: kickabout://kickabout\.example\?game=PROC42[\s\S]*Scene loaded: Game", File.ReadAllText(log));
        }
        finally
        {
            first.Stop();
        }
    }

    [Fact]
    public void A_game_that_creates_a_room_is_met_there_by_a_game_launched_with_its_app_link()
    {
        var env = new Dictionary<string, string> { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = FreePort.Udp().ToString() };
        // Two folders make these two separate games; with a shared one the second launch would
        // only hand over its link and exit. The shared environment gives both the same service
        // port.
        var (creatorDir, friendDir) = (TempDir.Create(), TempDir.Create());
        var script = Path.Combine(creatorDir, "create.txt");
        // The script opens a room through the menu's own buttons, in this order, after the splash
        // and loading scenes have had time to pass.
        File.WriteAllLines(script, ["at 6.5 press Ok", "at 7 press Friends", "at 7.5 press create_btn"]);
        var creator = GameProcess.Launch(env, "--headless", "--data-dir", creatorDir, "--script", script, "--exit-after", "900");
        GameProcess.Running? friend = null;
        try
        {
            var creatorLog = Path.Combine(creatorDir, "log.txt");
            string? code = null;
            // The condition also stores the room's code, so code is not null once the wait
            // returns.
            WaitFor(() => (code = RoomOf(creatorLog)) is not null, "the created room");
            Assert.Matches("^[A-Z0-9]{6}$", code);

            friend = GameProcess.Launch(env, "--headless", "--data-dir", friendDir, "--exit-after", "900", $"kickabout://kickabout.example?game={code}");
            // Both sides must agree: the creator logs the friend's nickname call and the friend
            // logs that it joined as player 2.
            WaitFor(() => File.ReadAllText(creatorLog).Contains("RPC_SetNickname", StringComparison.Ordinal)
                && File.Exists(Path.Combine(friendDir, "log.txt"))
                && File.ReadAllText(Path.Combine(friendDir, "log.txt")).Contains(" as client, player 2", StringComparison.Ordinal), "the friend in the creator's room");
            WaitFor(() => File.ReadAllText(creatorLog).Contains("Session 1: player 2 joined", StringComparison.Ordinal), "the creator's service seeing the friend");
        }
        finally
        {
            // Null when the creator's room never appeared and the friend was not launched.
            friend?.Stop();
            creator.Stop();
        }
    }

    /// <summary>
    /// Returns null while the log is missing or names no room yet, so that WaitFor can go on
    /// polling; otherwise the first room opened.
    /// </summary>
    private static string? RoomOf(string log)
    {
        if (!File.Exists(log)) return null;
        var found = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(log), "opened in lobby \"([^\"]+)\"");
        return found.Success ? found.Groups[1].Value : null;
    }

    private static string SendRaw(string path, byte[] bytes)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 5000 };
        // Connecting stays outside the try, so a missing listener fails the test instead of
        // passing for an unanswered message.
        socket.Connect(new UnixDomainSocketEndPoint(path));
        try
        {
            socket.Send(bytes);
            // Ends the sending side, so the channel sees that no more is coming even when the text
            // has no end of line.
            socket.Shutdown(SocketShutdown.Send);
            var answer = new byte[16];
            var read = 0;
            while (socket.Receive(answer, read, answer.Length - read, SocketFlags.None) is var n and > 0) read += n;
            return Encoding.UTF8.GetString(answer, 0, read);
        }
        catch (SocketException)
        {
            // A reset connection or five seconds without an answer counts as no answer.
            return "";
        }
    }

    private static void WaitFor(Func<bool> condition, string what)
    {
        // Polls the condition until it holds. After 90 s it throws with the name of what was
        // awaited, so the failure says which step was not reached.
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(90))) throw new TimeoutException($"Not within 90 s: {what}.");
    }
}
