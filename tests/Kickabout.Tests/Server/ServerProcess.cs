using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kickabout.Tests.Server;

/// <summary>The session service as its own process, started from the test's output folder.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string dataDir)
    {
        Port = FreeUdpPort();
        var dll = Path.Combine(AppContext.BaseDirectory, "Kickabout.Server.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", ["exec", dll, "--port", Port.ToString(), "--data-dir", dataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var line = process.StandardOutput.ReadLine();
        Assert.Contains("listening", line);
    }

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    public bool HasExited => process.HasExited;

    /// <summary>Ends the process at once, as a crash would: nobody is told.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
