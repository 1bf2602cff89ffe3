using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kickabout.Server.Accounts;

/// <summary>
/// Sign-in tokens that any server process with the same key can check: "v1.USER.EXPIRES.SIGNATURE", where USER is the
/// user id, EXPIRES the Unix second it stops being good, and SIGNATURE the Base64url HMAC-SHA256 of what comes before.
/// </summary>
public sealed class TokenSigner(byte[] key, TimeSpan lifetime)
{
    public const int MinKeyBytes = 32;
    private const string Prefix = "v1";

    public TimeSpan Lifetime => lifetime;

    public (string Token, DateTimeOffset Expires) Issue(string userId, DateTimeOffset now)
    {
        var expires = DateTimeOffset.FromUnixTimeSeconds(now.Add(lifetime).ToUnixTimeSeconds());
        var body = $"{Prefix}.{userId}.{expires.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}";
        return ($"{body}.{Sign(body)}", expires);
    }

    /// <summary>The user id of a good, unexpired token; null for anything else.</summary>
    public string? Verify(string token, DateTimeOffset now)
    {
        var parts = token.Split('.');
        if (parts.Length != 4 || parts[0] != Prefix || parts[1].Length == 0) return null;
        var body = token[..token.LastIndexOf('.')];
        var signature = Encoding.ASCII.GetBytes(Sign(body));
        if (!CryptographicOperations.FixedTimeEquals(signature, Encoding.ASCII.GetBytes(parts[3]))) return null;
        if (!long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var expires) || expires <= now.ToUnixTimeSeconds()) return null;
        return parts[1];
    }

    private string Sign(string body) => Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(body)));
}
