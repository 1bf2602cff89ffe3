using System.Security.Cryptography;
using System.Text;

namespace Kickabout.Server.Accounts;

/// <summary>
/// An anonymous device's secret is random and long, so a plain SHA-256 keeps it safe at rest; compared in constant time.
/// </summary>
public static class DeviceSecret
{
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Verify(string secret, string storedHash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(secret)), Encoding.ASCII.GetBytes(storedHash));
}
