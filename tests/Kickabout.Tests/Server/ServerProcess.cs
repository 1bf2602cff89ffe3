using System.Diagnostics;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>The server as its own process, started from the test's output folder on free loopback ports.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();

    /// <param name="environment">KICKABOUT_* settings for this server.</param>
    public ServerProcess(string dataDir, IDictionary<string, string>? environment = null, params string[] extra)
    {
        Port = FreePorts.Udp();
        HttpPort = FreePorts.Tcp();
        var dll = Path.Combine(AppContext.BaseDirectory, "Kickabout.Server.dll");
        var info = new ProcessStartInfo("dotnet", ["exec", dll, "--port", Port.ToString(), "--http-port", HttpPort.ToString(), "--data-dir", dataDir, .. extra])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        process = Process.Start(info)!;
        var ready = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) => Keep(e.Data, ready);
        process.ErrorDataReceived += (_, e) => Keep(e.Data, ready);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.Exited += (_, _) => ready.TrySetResult();
        process.EnableRaisingEvents = true;
        if (!ready.Task.Wait(TimeSpan.FromSeconds(60)) || process.HasExited)
        {
            Dispose();
            Assert.Fail("the server did not start: " + Output);
        }
    }

    public int Port { get; }

    public int HttpPort { get; }

    public string Address => $"127.0.0.1:{Port}";

    public Uri Url => new($"http://127.0.0.1:{HttpPort}");

    public bool HasExited => process.HasExited;

    /// <summary>What it printed so far.</summary>
    public string Output
    {
        get
        {
            lock (lines) return string.Join('\n', lines);
        }
    }

    /// <summary>Asks it to stop as an operator's SIGTERM would, and waits for its exit code.</summary>
    public int Terminate(TimeSpan timeout)
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString()])) kill.WaitForExit();
        Assert.True(process.WaitForExit(timeout), "the server did not stop on SIGTERM");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the process at once, as a crash would: nobody is told.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    // Text and JSON log lines both end their message with these words.
    private void Keep(string? line, TaskCompletionSource ready)
    {
        if (line is null) return;
        lock (lines) lines.Add(line);
        if (line.Contains("Server ready", StringComparison.Ordinal)) ready.TrySetResult();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
