using System.Security.Cryptography;
using Kickabout.Engine.Logging;
using Kickabout.Server.Accounts;
using Kickabout.Server.Configuration;

namespace Kickabout.Server.Hosting;

/// <summary>
/// The key that signs sign-in tokens: the token_key setting (KICKABOUT_TOKEN_KEY), or, for a server on its own SQLite
/// store, one generated the first time into <c>&lt;data-dir&gt;/token.key</c>, readable by its owner only. Servers that
/// share PostgreSQL must be given the same key, so none is generated for them.
/// </summary>
public static class TokenKeySource
{
    public const string FileName = "token.key";

    public static byte[] Load(ServerSettings settings)
    {
        if (settings.TokenKey is { } text) return Convert.FromBase64String(text);
        if (settings.Database is not null || settings.DataDir is null)
            throw new SettingsException("Servers on PostgreSQL need the token_key setting (or KICKABOUT_TOKEN_KEY), the same for every one of them: " +
                                        "Base64 of 32 random bytes, e.g. openssl rand -base64 32.");
        var path = Path.Combine(settings.DataDir, FileName);
        if (File.Exists(path))
        {
            var key = Convert.FromBase64String(File.ReadAllText(path).Trim());
            if (key.Length < TokenSigner.MinKeyBytes) throw new SettingsException($"{path} holds a key shorter than {TokenSigner.MinKeyBytes} bytes.");
            return key;
        }

        var fresh = RandomNumberGenerator.GetBytes(TokenSigner.MinKeyBytes);
        Directory.CreateDirectory(settings.DataDir);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(new FileStream(path, options))) file.Write(Convert.ToBase64String(fresh));
        Log.Info($"Made a new token key in {path}");
        return fresh;
    }
}
