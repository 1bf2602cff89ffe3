using System.Security.Cryptography;
using System.Text;

namespace Kickabout.Services.Embedded;

/// <summary>The development e-mail account, kept as the e-mail and a salted PBKDF2 hash of the password (in memory only).</summary>
internal sealed class DevAccount
{
    private const int Iterations = 100_000;
    private readonly byte[] salt = RandomNumberGenerator.GetBytes(16);
    private readonly byte[] hash;

    private DevAccount(string email, string password)
    {
        Email = email;
        hash = Derive(password);
    }

    public string Email { get; }

    /// <summary>The account of these settings, or none when either is missing.</summary>
    public static DevAccount? From(string? email, string? password) =>
        string.IsNullOrEmpty(email) || string.IsNullOrEmpty(password) ? null : new DevAccount(email, password);

    /// <summary>Whether the credentials are this account's; the password's hash is compared in constant time.</summary>
    public bool Matches(string email, string password)
    {
        var emailMatches = string.Equals(email, Email, StringComparison.OrdinalIgnoreCase);
        var passwordMatches = CryptographicOperations.FixedTimeEquals(Derive(password), hash);
        return emailMatches & passwordMatches;
    }

    private byte[] Derive(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, 32);
}
