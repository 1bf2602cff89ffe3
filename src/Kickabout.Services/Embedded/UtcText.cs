using System.Globalization;

namespace Kickabout.Services.Embedded;

/// <summary>Times as stored in services.db: UTC, ISO-8601 with milliseconds, e.g. 2026-03-01T12:34:56.789Z.</summary>
internal static class UtcText
{
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Now() => DateTime.UtcNow.ToString(Format, CultureInfo.InvariantCulture);

    public static DateTimeOffset Parse(string text) =>
        DateTimeOffset.ParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
