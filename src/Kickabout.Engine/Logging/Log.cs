namespace Kickabout.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log lines: each goes to the log of the runtime the code runs in (<see cref="Runtime.Log"/>), or to the
/// process's log where no runtime runs (the session service's own program, a tool).
/// </summary>
public static class Log
{
    /// <summary>The log of code outside every runtime; it echoes to standard output unless told otherwise.</summary>
    public static LogSink Process { get; } = new() { EchoToConsole = true };

    /// <summary>The log a line written here and now goes to.</summary>
    public static LogSink Current => Runtime.CurrentOrNull?.Log ?? Process;

    public static void Info(string text) => Current.Info(text);

    public static void Warning(string text) => Current.Warning(text);

    public static void Error(string text) => Current.Error(text);

    public static string Format(double seconds, string text) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{seconds:0.000}] {text}");
}
