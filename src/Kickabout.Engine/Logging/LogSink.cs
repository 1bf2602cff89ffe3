namespace Kickabout.Engine.Logging;

/// <summary>
/// One log: each line to its file and, when echoed, to standard output, prefixed with its clock's time in seconds,
/// like "[12.345] gol metido!". Every runtime has one; <see cref="Log.Process"/> is for code that runs outside them.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private Func<double> clock = () => 0;

    /// <summary>Every line written, newest last; tests and the headless runner read it.</summary>
    public event Action<string>? LineWritten;

    public bool EchoToConsole { get; set; }

    /// <summary>Turns a line's level, clock time and text into what is written; the game's form leaves the level out.</summary>
    public Func<LogLevel, double, string, string> LineFormat { get; set; } = (_, seconds, text) => Log.Format(seconds, text);

    /// <summary>The time in seconds that prefixes each line; a runtime's log follows its unscaled game clock.</summary>
    public Func<double> Clock
    {
        get
        {
            lock (gate) return clock;
        }
        set
        {
            lock (gate) clock = value;
        }
    }

    /// <summary>Writes to the file at <paramref name="path"/> from now on (appending), or to no file for null.</summary>
    public void Open(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path is null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Dispose() => Open(null);

    private void Write(LogLevel level, string text)
    {
        string line;
        lock (gate)
        {
            line = LineFormat(level, clock(), text);
            file?.WriteLine(line);
            if (EchoToConsole) Console.Out.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }
}
