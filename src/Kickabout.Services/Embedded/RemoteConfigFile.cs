using System.Text.Json;

namespace Kickabout.Services.Embedded;

/// <summary>
/// The operator's file <c>remote-config.json</c> in the data folder: one flat JSON object of key to text
/// or number, e.g. <c>{"url_android": "https://…", "chat_multi": 1}</c>. Numbers are kept as written.
/// </summary>
internal static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>The file's entries, none when it does not exist; <see cref="FormatException"/> when it is not such an object.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Read(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"{path} is not a JSON object.");
            return document.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => throw new FormatException($"{path}: the value of '{p.Name}' is neither text nor a number."),
            })).ToArray();
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path} is not valid JSON.", e);
        }
    }
}
