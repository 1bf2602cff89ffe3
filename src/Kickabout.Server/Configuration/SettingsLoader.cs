/*
 * Turns text from three sources into one checked ServerSettings. Load starts from the defaults and
 * passes each name and value through Apply, which finds the setter in one table and gets back a
 * changed copy, so a later source overwrites an earlier one. Setters check ranges and formats and
 * throw SettingsException, to which Apply adds the source. The data folder's default is filled in
 * last, when it is known whether a database was set.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Kickabout.Server.Configuration;

/// <summary>A setting that cannot be used; the message names the setting or the file and the problem.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>
/// Builds <see cref="ServerSettings"/>: the defaults, then a settings file (a JSON object of snake_case names), then
/// environment variables <c>KICKABOUT_&lt;NAME&gt;</c>, then the command line's options.
/// </summary>
public static class SettingsLoader
{
    /// <summary>
    /// The rest of a variable's name is the setting's name in upper case: http_port is read from
    /// KICKABOUT_HTTP_PORT.
    /// </summary>
    public const string EnvironmentPrefix = "KICKABOUT_";

    /// <summary>
    /// The one list of settings for the file, the environment and the command line; a new setting
    /// needs an entry here to be settable. Names match exactly, so "Port" is unknown. Limits are
    /// inclusive and lie within int wherever the result is cast; the cast drops the fraction, so
    /// requests_per_second 2.9 becomes 2.
    /// </summary>
    private static readonly Dictionary<string, Func<ServerSettings, string, ServerSettings>> Setters = new()
    {
        ["port"] = (s, v) => s with { Port = PortNumber("port", v) },
        ["http_port"] = (s, v) => s with { HttpPort = PortNumber("http_port", v) },
        ["bind"] = (s, v) => s with { Bind = IPAddress.TryParse(v, out var a) ? a : throw new SettingsException($"bind needs an IP address, not \"{v}\".") },
        ["data_dir"] = (s, v) => s with { DataDir = NotEmpty("data_dir", v) },
        ["database"] = (s, v) => s with { Database = NotEmpty("database", v) },
        ["token_key"] = (s, v) => s with { TokenKey = TokenKeyText(v) },
        ["log_format"] = (s, v) => s with { LogFormat = v is "text" or "json" ? v : throw new SettingsException($"log_format is text or json, not \"{v}\".") },
        ["token_hours"] = (s, v) => s with { TokenHours = Number("token_hours", v, 0.01, 24 * 365) },
        ["max_request_bytes"] = (s, v) => s with { MaxRequestBytes = (int)Number("max_request_bytes", v, 1024, 16 << 20) },
        ["requests_per_second"] = (s, v) => s with { RequestsPerSecond = (int)Number("requests_per_second", v, 1, 1_000_000) },
        ["request_burst"] = (s, v) => s with { RequestBurst = (int)Number("request_burst", v, 1, 1_000_000) },
        ["sign_ins_per_minute"] = (s, v) => s with { SignInsPerMinute = (int)Number("sign_ins_per_minute", v, 1, 1_000_000) },
        ["match_seconds"] = (s, v) => s with { MatchSeconds = Number("match_seconds", v, 0, 3600) },
        ["config_fetch_seconds"] = (s, v) => s with { ConfigFetchSeconds = (int)Number("config_fetch_seconds", v, 0, 86_400) },
        ["push_wait_seconds"] = (s, v) => s with { PushWaitSeconds = (int)Number("push_wait_seconds", v, 1, 120) },
        ["share_host"] = (s, v) => s with { ShareHost = ShareHostName(v) },
        ["link_scheme"] = (s, v) => s with { LinkScheme = SchemeName(v) },
    };

    public static IReadOnlyCollection<string> Names => Setters.Keys;

    /// <summary>
    /// With port 7000 in the file, KICKABOUT_PORT=7100 and 7200 on the command line, the result is
    /// 7200. Each value is checked as it is applied, so a bad one in the file stops loading even if
    /// a later source would replace it.
    /// </summary>
    public static ServerSettings Load(string? settingsFile, IDictionary environment, IEnumerable<KeyValuePair<string, string>> commandLine)
    {
        var settings = new ServerSettings();
        if (settingsFile is not null)
        {
            foreach (var (name, value) in ReadFile(settingsFile)) settings = Apply(settings, name, value, settingsFile);
        }

        // Looks up known names instead of scanning the environment, so an unknown KICKABOUT_
        // variable is ignored, while an unknown name in the file or on the command line throws. A
        // variable set to an empty text still goes to its setter.
        foreach (var name in Setters.Keys)
        {
            if (environment[EnvironmentPrefix + name.ToUpperInvariant()] is string value)
                settings = Apply(settings, name, value, EnvironmentPrefix + name.ToUpperInvariant());
        }

        foreach (var (name, value) in commandLine) settings = Apply(settings, name, value, "the command line");
        // StoreFactory relies on DataDir whenever Database is null, so it must be filled in here.
        // With a database and no data_dir it stays null.
        if (settings.Database is null && settings.DataDir is null)
            settings = settings with { DataDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kickabout.Server") };
        return settings;
    }

    private static ServerSettings Apply(ServerSettings settings, string name, string value, string source)
    {
        if (!Setters.TryGetValue(name, out var set))
            throw new SettingsException($"{source}: unknown setting \"{name}\". Known settings: {string.Join(", ", Setters.Keys)}.");
        // A setter knows the setting but not where its value came from, so the source is put in
        // front: "KICKABOUT_PORT: port needs a port number from 1 to 65535, not "0"."
        try
        {
            return set(settings, value);
        }
        catch (SettingsException e)
        {
            throw new SettingsException($"{source}: {e.Message}");
        }
    }

    private static IEnumerable<KeyValuePair<string, string>> ReadFile(string path)
    {
        JsonDocument document;
        try
        {
            // Comments are skipped, but a trailing comma is still an error, as the options do not
            // allow it.
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new SettingsException($"{path}: cannot be read as JSON ({e.Message}).");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new SettingsException($"{path}: the settings must be a JSON object.");
            // The list must be built before the document is disposed, since its elements read from
            // the document's memory. A number keeps its raw text, so 7777 and "7777" are treated
            // alike; true, null, arrays and objects are refused. A repeated name stays in the list
            // twice and the later one wins.
            return document.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => throw new SettingsException($"{path}: \"{p.Name}\" must be a text or a number."),
            })).ToList();
        }
    }

    /// <summary>
    /// NumberStyles.None takes digits alone: "+80", " 80" and "80.0" are refused.
    /// </summary>
    private static int PortNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 1 and <= 65535
            ? port
            : throw new SettingsException($"{name} needs a port number from 1 to 65535, not \"{text}\".");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine. NaN fails both comparisons
    /// and infinity exceeds the maximum, so neither gets through.
    /// </summary>
    private static double Number(string name, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new SettingsException($"{name} needs a number from {min} to {max}, not \"{text}\".");

    private static string NotEmpty(string name, string text) => text.Length > 0 ? text : throw new SettingsException($"{name} cannot be empty.");

    private static string TokenKeyText(string text)
    {
        // Base64 decodes to fewer bytes than it has characters (32 bytes take 44), so this buffer
        // is large enough. The bytes only prove the key's length; the text is kept and
        // TokenKeySource.Load decodes it again. The refusal does not quote the text, because it is
        // a secret.
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var count) || count < Accounts.TokenSigner.MinKeyBytes)
            throw new SettingsException($"token_key must be Base64 of at least {Accounts.TokenSigner.MinKeyBytes} random bytes (e.g. openssl rand -base64 32).");
        return text;
    }

    /// <summary>
    /// Only the part before the first colon is checked as a name, so "play.example:8080" passes and
    /// is kept with its port. The slash is looked for in the whole text, which refuses a pasted
    /// link or path.
    /// </summary>
    private static string ShareHostName(string text) =>
        Uri.CheckHostName(text.Split(':')[0]) is UriHostNameType.Dns or UriHostNameType.IPv4 && !text.Contains('/')
            ? text
            : throw new SettingsException($"share_host needs a host name such as kickabout.example, not \"{text}\".");

    /// <summary>
    /// The length is tested first because text[0] on an empty text would throw an exception that
    /// Apply does not turn into a SettingsException.
    /// </summary>
    private static string SchemeName(string text) =>
        text.Length > 0 && char.IsAsciiLetterLower(text[0]) && text.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '+' or '-' or '.')
            ? text
            : throw new SettingsException($"link_scheme needs a scheme such as kickabout, not \"{text}\".");
}
