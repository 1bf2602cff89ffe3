using System.Net;
using System.Net.Http.Json;
using Kickabout.Services.Auth;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// Sign-in on the server: anonymous with this device's own credentials (the same user every run), or with an
/// e-mail account the operator made. The token the server signs goes with every later request. Completes on a worker thread.
/// </summary>
public sealed class ServerAuth : IAuthService
{
    private readonly ServerConnection connection;
    private readonly string dataDir;
    private readonly Func<bool> ready;
    private AuthUser? currentUser;
    private int anonymous;

    internal ServerAuth(ServerConnection connection, string dataDir, Func<bool> ready)
    {
        this.connection = connection;
        this.dataDir = dataDir;
        this.ready = ready;
        connection.Renew = RenewAsync;
    }

    public AuthUser? CurrentUser => Volatile.Read(ref currentUser);

    /// <summary>Raised, on a worker thread, after every successful sign-in.</summary>
    internal event Action<AuthUser>? SignedIn;

    public Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default) => Task.Run(async () =>
    {
        EnsureReady();
        var credentials = DeviceCredentials.LoadOrCreate(dataDir);
        var user = await SignInAsync(ApiRoutes.AnonymousSignIn, credentials, "This device's account on the services server does not accept its credentials.",
            cancellationToken).ConfigureAwait(false);
        Volatile.Write(ref anonymous, 1);
        return user;
    }, cancellationToken);

    /// <summary>Fails with <see cref="AuthException"/> when the server does not know the e-mail or the password.</summary>
    public Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default) => Task.Run(async () =>
    {
        EnsureReady();
        var user = await SignInAsync(ApiRoutes.EmailSignIn, new EmailSignIn(email, password), "The e-mail address or the password is wrong.", cancellationToken)
            .ConfigureAwait(false);
        Volatile.Write(ref anonymous, 0);
        return user;
    }, cancellationToken);

    private async Task<AuthUser> SignInAsync<T>(string route, T body, string refused, CancellationToken cancellationToken)
    {
        var response = await connection.SendAsync(() => new HttpRequestMessage(HttpMethod.Post, route) { Content = JsonContent.Create(body, options: WireJson.Options) },
            repeatable: true, cancellationToken).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.Unauthorized)
        {
            response.Dispose();
            throw new AuthException(refused);
        }

        var reply = await ServerConnection.ReadAsync<SignInReply>(response, cancellationToken).ConfigureAwait(false);
        connection.UseToken(reply.Token);
        var user = new AuthUser(reply.UserId, reply.DisplayName);
        Volatile.Write(ref currentUser, user);
        SignedIn?.Invoke(user);
        return user;
    }

    // An expired token of the anonymous user is renewed by signing in again; an e-mail sign-in needs its password.
    private async Task<bool> RenewAsync(CancellationToken cancellationToken)
    {
        if (Volatile.Read(ref anonymous) == 0) return false;
        await SignInAsync(ApiRoutes.AnonymousSignIn, DeviceCredentials.LoadOrCreate(dataDir), "", cancellationToken).ConfigureAwait(false);
        return true;
    }

    private void EnsureReady()
    {
        if (!ready()) throw new ServicesNotReadyException();
    }
}
