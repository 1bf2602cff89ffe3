namespace Kickabout.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log: every line goes to standard output and to the log file, prefixed with the
/// unscaled game-clock time in seconds, like "[12.345] gol metido!".
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;
    private static Func<double> clock = () => 0;

    /// <summary>Every line written, newest last; tests and the headless runner read it.</summary>
    public static event Action<string>? LineWritten;

    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Turns a line's level, clock time and text into what is written; the game's form leaves the level out.</summary>
    public static Func<LogLevel, double, string, string> LineFormat { get; set; } = (_, seconds, text) => Format(seconds, text);

    public static void Open(string? path, Func<double> unscaledTime)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            clock = unscaledTime;
            if (path is null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
    }

    public static void Close() => Open(null, () => 0);

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        string line;
        lock (Gate)
        {
            line = LineFormat(level, clock(), text);
            file?.WriteLine(line);
            if (EchoToConsole) Console.Out.WriteLine(line);
        }
        LineWritten?.Invoke(line);
    }

    public static string Format(double seconds, string text) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{seconds:0.000}] {text}");
}
