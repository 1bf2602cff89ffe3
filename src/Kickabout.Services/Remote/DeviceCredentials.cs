using System.Security.Cryptography;
using System.Text.Json;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// This device's anonymous account on the server: an id and a secret it made itself, kept in
/// <c>&lt;data-dir&gt;/services-device.json</c> (readable by its owner only), so every run signs in as the same user.
/// </summary>
internal static class DeviceCredentials
{
    public const string FileName = "services-device.json";
    private static readonly object Gate = new();

    public static AnonymousSignIn LoadOrCreate(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        lock (Gate)
        {
            if (Read(path) is { } known) return known;
            var fresh = new AnonymousSignIn(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
            Directory.CreateDirectory(dataDir);
            var temporary = path + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new FileStream(temporary, options))
            {
                JsonSerializer.Serialize(file, fresh, WireJson.Options);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return fresh;
        }
    }

    // A file that cannot be read is replaced: the device then signs in as a new anonymous user.
    private static AnonymousSignIn? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<AnonymousSignIn>(File.ReadAllText(path), WireJson.Options) is { UserId.Length: 32, Secret.Length: >= 32 } c ? c : null : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
