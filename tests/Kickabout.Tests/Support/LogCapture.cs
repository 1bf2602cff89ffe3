using Kickabout.Engine.Logging;

namespace Kickabout.Tests.Support;

/// <summary>Collects the log lines written while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = new();

    public LogCapture()
    {
        Log.EchoToConsole = false;
        Log.LineWritten += OnLine;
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

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(string line)
    {
        lock (lines) lines.Add(line);
    }
}
