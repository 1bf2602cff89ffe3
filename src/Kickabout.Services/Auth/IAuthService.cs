namespace Kickabout.Services.Auth;

/// <summary>A signed-in user of the cloud services.</summary>
public sealed record AuthUser(string UserId, string DisplayName);

/// <summary>Sign-in to the cloud services. Completions may arrive on a worker thread.</summary>
public interface IAuthService
{
    AuthUser? CurrentUser { get; }

    Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default);

    /// <summary>Signs in with an e-mail account; fails with <see cref="AuthException"/> on wrong credentials.</summary>
    Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default);
}

/// <summary>A sign-in that the service refused.</summary>
public sealed class AuthException(string message) : Exception(message);
