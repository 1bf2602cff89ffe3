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
    public IEnumerable<string> Texts => Lines.Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]);

    public void Dispose() => sink.LineWritten -= OnLine;

    private void OnLine(string line)
    {
        lock (lines) lines.Add(line);
    }
}
