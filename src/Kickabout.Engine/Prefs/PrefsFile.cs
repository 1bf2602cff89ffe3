using System.Text.Json;
using System.Text.Json.Nodes;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Prefs;

/// <summary>
/// The key-value file behind both preference stores: one JSON object whose integer keys hold numbers
/// and string keys hold strings. Saving writes a temporary file, flushes it and renames it over the
/// old one, so a crash never leaves the file half written.
/// </summary>
public sealed class PrefsFile
{
    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);
    private readonly object gate = new();

    private PrefsFile(string? path) => Path = path;

    /// <summary>Where the file lives; null keeps everything in memory.</summary>
    public string? Path { get; }

    public static PrefsFile InMemory() => new(null);

    /// <summary>
    /// Opens the file; one that cannot be read as a JSON object is kept aside and replaced by defaults. Temporary
    /// files that a save killed before its rename left behind are removed first. What it notes goes to
    /// <paramref name="log"/>, or to the current log.
    /// </summary>
    public static PrefsFile Open(string path, LogSink? log = null)
    {
        log ??= Log.Current;
        var file = new PrefsFile(path);
        StaleSaves.Sweep(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!, log);
        try
        {
            file.Read(path);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            file.values.Clear();
            var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(path, aside, overwrite: true);
            log.Warning($"Preferences in {path} could not be read ({e.Message}); kept aside as {aside}, starting with defaults.");
        }

        return file;
    }

    /// <summary>
    /// The values of the file at <paramref name="path"/>, kept in memory only: saving writes nothing, and nothing
    /// in the folder is touched (for a folder that cannot be written). One that cannot be read gives defaults.
    /// </summary>
    public static PrefsFile ReadIntoMemory(string path, LogSink? log = null)
    {
        var file = InMemory();
        try
        {
            file.Read(path);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            file.values.Clear();
            (log ?? Log.Current).Warning($"Preferences in {path} could not be read ({e.Message}); starting with defaults.");
        }

        return file;
    }

    public bool TryGetInt(string key, out int value)
    {
        lock (gate)
        {
            value = 0;
            return values.TryGetValue(key, out var v) && v.TryGetValue(out value);
        }
    }

    public bool TryGetString(string key, out string value)
    {
        lock (gate)
        {
            value = "";
            return values.TryGetValue(key, out var v) && v.TryGetValue(out value!);
        }
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void SetInt(string key, int value)
    {
        lock (gate) values[key] = JsonValue.Create(value);
    }

    public void SetString(string key, string value)
    {
        lock (gate) values[key] = JsonValue.Create(value);
    }

    public void DeleteKey(string key)
    {
        lock (gate) values.Remove(key);
    }

    private static bool IsUnreadable(Exception e) =>
        e is JsonException or IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException;

    private void Read(string path)
    {
        if (!File.Exists(path)) return;
        if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject root)
            throw new JsonException("the top level is not a JSON object");
        foreach (var (key, node) in root)
        {
            if (node is JsonValue v && (v.TryGetValue<long>(out _) || v.TryGetValue<string>(out _)))
                values[key] = v.DeepClone().AsValue();
            else
                throw new JsonException($"key '{key}' holds neither a number nor a string");
        }
    }

    public void Save()
    {
        if (Path is null) return;
        string json;
        lock (gate)
        {
            var root = new JsonObject();
            foreach (var (key, v) in values) root[key] = v.DeepClone();
            json = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }

        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        Directory.CreateDirectory(dir);
        var temp = System.IO.Path.Combine(dir, StaleSaves.NameFor(Environment.ProcessId));
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
        {
            var bytes = new System.Text.UTF8Encoding(false).GetBytes(json);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, Path, overwrite: true);
    }
}
