using Kickabout.Services.Auth;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Sign-in on services.db: the anonymous user is one row of <c>users</c> (no e-mail) made on the first
/// anonymous sign-in and found again on every later one; the development account gets its own row.
/// Sign-ins complete on a worker thread.
/// </summary>
public sealed class EmbeddedAuth : IAuthService
{
    private readonly ServicesDatabase database;
    private readonly DevAccount? devAccount;
    private AuthUser? currentUser;

    internal EmbeddedAuth(ServicesDatabase database, DevAccount? devAccount)
    {
        this.database = database;
        this.devAccount = devAccount;
    }

    public AuthUser? CurrentUser => Volatile.Read(ref currentUser);

    public Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default) =>
        Task.Run(() => SignIn(new AuthUser(database.RunInTransaction(c => UserRow(c, null)), "")), cancellationToken);

    /// <summary>Accepts only the development account of the options; fails with <see cref="AuthException"/> otherwise.</summary>
    public Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default) =>
        Task.Run(() =>
        {
            database.EnsureReady();
            if (devAccount is null || !devAccount.Matches(email, password))
                throw new AuthException("The e-mail address or the password is wrong.");
            return SignIn(new AuthUser(database.RunInTransaction(c => UserRow(c, devAccount.Email.ToLowerInvariant())), devAccount.Email));
        }, cancellationToken);

    private AuthUser SignIn(AuthUser user)
    {
        Volatile.Write(ref currentUser, user);
        return user;
    }

    /// <summary>The id of the user with this e-mail (null: the anonymous user), made the first time.</summary>
    private static string UserRow(Microsoft.Data.Sqlite.SqliteConnection connection, string? email)
    {
        if (connection.Scalar("SELECT id FROM users WHERE email IS $e ORDER BY rowid LIMIT 1", ("$e", email)) is string id) return id;
        id = Guid.NewGuid().ToString("N");
        connection.Execute("INSERT INTO users (id, email, created_utc) VALUES ($i, $e, $t)", ("$i", id), ("$e", email), ("$t", UtcText.Now()));
        return id;
    }
}
