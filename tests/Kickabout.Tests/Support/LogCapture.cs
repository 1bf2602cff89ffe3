using System.Text.Json;
using Kickabout.Engine;
using Kickabout.Engine.Logging;

namespace Kickabout.Tests.Support;

/// <summary>Collects the lines one log gets while it lives: a runtime's, or the process's for code outside every runtime.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();
    private readonly LogSink sink;

    public LogCapture(Runtime runtime)
        : this(runtime.Log)
    {
    }

    public LogCapture(LogSink sink)
    {
        this.sink = sink;
        sink.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    /// <summary>The lines without their time prefix.</summary>
    public IEnumerable<string> Texts => Lines.Select(TextOf);

    public void Dispose() => sink.LineWritten -= OnLine;

    // Whichever form the line has: the game's "[12.345] text", or the server's "<time> LEVEL text" or JSON, which a
    // server started in this process gives the process's log while it runs.
    private static string TextOf(string line)
    {
        if (line.StartsWith('[')) return line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..];
        if (line.StartsWith('{')) return JsonDocument.Parse(line).RootElement.GetProperty("message").GetString() ?? "";
        var parts = line.Split(' ', 3);
        return parts.Length == 3 ? parts[2] : line;
    }

    private void OnLine(string line)
    {
        lock (lines) lines.Add(line);
    }
}
