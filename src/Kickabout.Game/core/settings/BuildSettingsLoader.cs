/*
 * Layers JSON files and environment text into one object, a later source replacing an earlier one
 * name by name, then turns it into a BuildSettings record. Load checks ranges and formats after
 * the merge, so they judge the final value whichever source gave it. ReadObject checks names file
 * by file, which lets its message point at the file holding the mistake. The accepted names come
 * from the record's properties by reflection, so a new property needs no entry here.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kickabout.Net.Transport;

namespace Kickabout.Game.Core.Settings;

/// <summary>A settings file or value that cannot be used; the message names the file and the problem.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>
/// Reads the shipped settings, then an optional override file, then environment variables
/// KICKABOUT_&lt;NAME&gt; (the setting's name in upper case, e.g. KICKABOUT_SERVER_ADDRESS).
/// </summary>
public static partial class BuildSettingsLoader
{
    public const string EnvironmentPrefix = "KICKABOUT_";

    /// <summary>
    /// Uses the same naming policy as Names, so a name that passes ReadObject also finds its
    /// property: ServicesUrl is services_url in both.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        // Environment variables are text: "7777" gives a number setting its value.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>Every setting's name as written in the files.</summary>
    public static IReadOnlyList<string> Names { get; } = typeof(BuildSettings).GetProperties()
        .Select(p => JsonNamingPolicy.SnakeCaseLower.ConvertName(p.Name))
        .ToArray();

    /// <summary>
    /// The boolean settings, kept apart because the number handling above does not turn the text
    /// "true" into a JSON boolean.
    /// </summary>
    private static readonly HashSet<string> Switches = typeof(BuildSettings).GetProperties()
        .Where(p => p.PropertyType == typeof(bool))
        .Select(p => JsonNamingPolicy.SnakeCaseLower.ConvertName(p.Name))
        .ToHashSet();

    [GeneratedRegex("^[a-z]+$")]
    private static partial Regex LowerLetters();

    /// <summary>
    /// A lower-case letter must come first: "kickabout" passes, "1app" and "Kickabout" do not.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9+.-]*$")]
    private static partial Regex SchemeName();

    /// <summary>
    /// A null overridePath skips that layer, but a path that is given must be readable or loading
    /// fails.
    /// </summary>
    public static BuildSettings Load(string shippedPath, string? overridePath, IDictionary environment)
    {
        var merged = ReadObject(shippedPath);
        if (overridePath is not null)
        {
            // A JSON node can have only one parent, so assigning it without a clone would throw. A
            // null in the override replaces the shipped value too; it does not mean "keep".
            foreach (var (key, value) in ReadObject(overridePath)) merged[key] = value?.DeepClone();
        }

        foreach (var name in Names)
        {
            // An unset variable leaves the merged value alone, while one set to empty text
            // replaces it. For embedded_service_port the variable is
            // KICKABOUT_EMBEDDED_SERVICE_PORT.
            if (environment[EnvironmentPrefix + name.ToUpperInvariant()] is not string value) continue;
            // A switch's variable says "true" or "false"; anything else stays text, for the reading to refuse.
            merged[name] = Switches.Contains(name) && bool.TryParse(value, out var on) ? JsonValue.Create(on) : value;
        }

        BuildSettings settings;
        try
        {
            // A required property that no source supplies raises a JsonException here, which
            // becomes a SettingsException below.
            settings = merged.Deserialize<BuildSettings>(Options)
                ?? throw new SettingsException($"{shippedPath}: the settings are empty.");
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{overridePath ?? shippedPath}: {e.Message}");
        }

        Check(settings.PrefsPassword, 10, "prefs_password");
        Check(settings.PrefsSalt, 18, "prefs_salt");
        // The parsed result is dropped: the call is made for its exception, so a malformed value
        // stops loading. The services_url check below works the same way.
        NetworkSimulationSetting.Parse(settings.NetworkSimulation);
        // Both go into every share link and into the desktop's link registration.
        if (!SchemeName().IsMatch(settings.LinkScheme))
            throw new SettingsException($"The setting \"link_scheme\" must be a scheme such as kickabout, not \"{settings.LinkScheme}\".");
        // DNS names and IP addresses pass; a value with a path or a scheme does not.
        if (Uri.CheckHostName(settings.ShareLinkHost) is UriHostNameType.Unknown or UriHostNameType.Basic)
            throw new SettingsException($"The setting \"share_link_host\" must be a host name such as kickabout.example, not \"{settings.ShareLinkHost}\".");
        if (settings.EmbeddedServicePort is < 1 or > 65535)
            throw new SettingsException($"The setting \"embedded_service_port\" must be a port from 1 to 65535, not {settings.EmbeddedServicePort}.");
        if (settings.ServerAddress != "" && !ServiceAddress.IsHostAndPort(settings.ServerAddress))
            throw new SettingsException($"The setting \"server_address\" must be HOST:PORT with a port from 1 to 65535, or empty, not \"{settings.ServerAddress}\".");
        ServicesUrlSetting.Parse(settings.ServicesUrl);
        return settings;
    }

    private static JsonObject ReadObject(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path}: cannot be read ({e.Message}).");
        }

        JsonNode? node;
        try
        {
            // Comments are allowed in the files, but trailing commas are still refused.
            node = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{path}: not valid JSON ({e.Message}).");
        }

        // The JSON literal null parses to a null node, so it is refused here just like an array or
        // a bare number.
        if (node is not JsonObject obj) throw new SettingsException($"{path}: the settings must be a JSON object.");
        foreach (var (key, _) in obj)
        {
            // The comparison is case-sensitive, so "Prefs_Salt" counts as unknown.
            if (!Names.Contains(key)) throw new SettingsException($"{path}: unknown setting \"{key}\". Known settings: {string.Join(", ", Names)}.");
        }

        return obj;
    }

    /// <summary>
    /// The message leaves out the value, because the callers pass the store's password and salt.
    /// </summary>
    private static void Check(string value, int length, string name)
    {
        if (value.Length != length || !LowerLetters().IsMatch(value))
            throw new SettingsException($"The setting \"{name}\" must be {length} lower-case letters.");
    }
}
