using System.Security.Cryptography;
using System.Text;

namespace Kickabout.Services.Auth;

/// <summary>
/// Sign-in without a server: the anonymous user keeps one id across runs, stored in the data
/// folder, and the e-mail sign-in accepts the one account it was configured with.
/// </summary>
public sealed class EmbeddedAuthService : IAuthService
{
    private readonly string idFile;
    private readonly string? accountEmail;
    private readonly byte[] accountSalt = RandomNumberGenerator.GetBytes(16);
    private readonly byte[]? accountHash;
    private readonly object gate = new();

    /// <param name="dataDir">Where the anonymous id is kept.</param>
    /// <param name="accountEmail">The e-mail account this service knows, if any.</param>
    /// <param name="accountPassword">Its password; only a salted hash of it is kept in memory.</param>
    public EmbeddedAuthService(string dataDir, string? accountEmail = null, string? accountPassword = null)
    {
        idFile = Path.Combine(dataDir, "anonymous-user-id");
        if (!string.IsNullOrEmpty(accountEmail) && !string.IsNullOrEmpty(accountPassword))
        {
            this.accountEmail = accountEmail;
            accountHash = Hash(accountPassword);
        }
    }

    public AuthUser? CurrentUser { get; private set; }

    public Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default) =>
        Task.Run(() =>
        {
            cancellationToken.ThrowIfCancellationRequested();
            lock (gate)
            {
                var id = File.Exists(idFile) ? File.ReadAllText(idFile).Trim() : "";
                if (id.Length == 0)
                {
                    id = Guid.NewGuid().ToString("N");
                    Directory.CreateDirectory(Path.GetDirectoryName(idFile)!);
                    File.WriteAllText(idFile, id);
                }

                return CurrentUser = new AuthUser(id, "");
            }
        }, cancellationToken);

    public Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default) =>
        Task.Run(() =>
        {
            cancellationToken.ThrowIfCancellationRequested();
            var known = accountEmail is not null && string.Equals(email, accountEmail, StringComparison.OrdinalIgnoreCase);
            if (!known || !CryptographicOperations.FixedTimeEquals(Hash(password), accountHash))
                throw new AuthException("The e-mail address or the password is wrong.");
            var id = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(email.ToLowerInvariant())))[..28].ToLowerInvariant();
            return CurrentUser = new AuthUser(id, email);
        }, cancellationToken);

    private byte[] Hash(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), accountSalt, 10_000, HashAlgorithmName.SHA256, 32);
}
