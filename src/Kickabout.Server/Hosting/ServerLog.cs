/*
 * Shapes the lines of the process-wide engine log and feeds ASP.NET Core's messages into it. Open
 * installs a formatter on Log.Process and opens the path; Provider gives each framework category a
 * Forwarder that calls the same log. As Log.Process is shared, Open and Close act on the whole
 * process.
 */
using System.Globalization;
using System.Text.Json;
using Kickabout.Engine.Logging;
using Microsoft.Extensions.Logging;
using EngineLevel = Kickabout.Engine.Logging.LogLevel;

namespace Kickabout.Server.Hosting;

/// <summary>
/// The server's log lines: "2026-03-01T12:34:56.789Z INFO Session 1 opened …" or, with log_format json, one JSON object
/// a line ({"time": …, "level": "info", "message": …}). ASP.NET Core's own messages join them at warning and above.
/// </summary>
public static class ServerLog
{
    public static void Open(string? path, string format)
    {
        // Set before opening, so that the first line written to the path already has the chosen
        // form. Anything but "json" means text.
        Log.Process.LineFormat = format == "json" ? Json : Text;
        Log.Process.Open(path);
    }

    public static void Close()
    {
        Log.Process.Open(null);
        // Puts back a formatter that uses the elapsed seconds, which both server formats ignore in
        // favour of the UTC time.
        Log.Process.LineFormat = (_, seconds, text) => Log.Format(seconds, text);
    }

    /// <summary>
    /// The invariant culture keeps the Gregorian calendar and the colons whatever the machine's
    /// culture.
    /// </summary>
    private static string Now() => DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static string Name(EngineLevel level) => level switch
    {
        EngineLevel.Warning => "warning",
        EngineLevel.Error => "error",
        _ => "info",
    };

    private static string Text(EngineLevel level, double _, string text) => $"{Now()} {Name(level).ToUpperInvariant()} {text}";

    /// <summary>
    /// The serializer escapes line breaks in the message, which keeps each entry on one line.
    /// </summary>
    private static string Json(EngineLevel level, double _, string text) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["time"] = Now(), ["level"] = Name(level), ["message"] = text });

    /// <summary>Hands ASP.NET Core's log messages to the server's log.</summary>
    public sealed class Provider : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Forwarder(categoryName);

        public void Dispose()
        {
        }
    }

    private sealed class Forwarder(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => logLevel >= Microsoft.Extensions.Logging.LogLevel.Warning;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            // Repeated here because a caller may log without asking IsEnabled first.
            if (!IsEnabled(logLevel)) return;
            // The formatter usually leaves the exception out, so its message is appended; the
            // stack trace is not logged.
            var text = $"{category}: {formatter(state, exception)}{(exception is null ? "" : " " + exception.Message)}";
            // Critical ranks above Error and is logged as an error too.
            if (logLevel >= Microsoft.Extensions.Logging.LogLevel.Error) Engine.Logging.Log.Error(text);
            else Engine.Logging.Log.Warning(text);
        }
    }
}
