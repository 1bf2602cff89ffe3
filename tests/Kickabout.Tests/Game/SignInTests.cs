using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Session;
using Kickabout.Services.Auth;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

public class SignInTests
{
    private sealed class FailingAuth(Exception error) : IAuthService
    {
        public AuthUser? CurrentUser => null;

        public Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default) => Fail();

        public Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default) => Fail();

        private Task<AuthUser> Fail() => error is OperationCanceledException
            ? Task.FromCanceled<AuthUser>(new CancellationToken(canceled: true))
            : Task.FromException<AuthUser>(error);
    }

    [Fact]
    public async Task TheAnonymousUserKeepsItsIdAcrossRunsAndTheCompletionRunsOffTheFrameThread()
    {
        string firstId, dataDir;
        using (var game = new GameFixture().Load(SceneNames.Menu))
        {
            dataDir = game.DataDir;
            using var log = new LogCapture();
            var completionThread = -1;
            GameManager.Instance!.SignedIn += _ => completionThread = Environment.CurrentManagedThreadId;
            await GameManager.Instance.LoginAnonimo();
            firstId = game.Auth.CurrentUser!.UserId;
            Assert.Contains($"User signed in successfully:  ({firstId})", log.Texts);
            Assert.NotEqual(Environment.CurrentManagedThreadId, completionThread);
        }

        Assert.Equal(firstId, (await new EmbeddedAuthService(dataDir).SignInAnonymouslyAsync()).UserId);
        Assert.NotEqual(firstId, (await new EmbeddedAuthService(TempDir.Create()).SignInAnonymouslyAsync()).UserId);
    }

    [Theory]
    [InlineData("open sesame", "LoginFakeEditor in successfully: dev@kickabout.test (")]
    [InlineData("wrong", "LoginFakeEditor encountered an error: The e-mail address or the password is wrong.")]
    public async Task TheDevelopmentSignInChecksTheConfiguredAccount(string password, string expectedLine)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        GameManager.Instance!.settings_ = GameFixture.Settings with { DevSignInPassword = password };
        using var log = new LogCapture();
        await GameManager.Instance.LoginFakeEditor();
        Assert.Equal(">>LoginFakeEditor", log.Texts.First());
        Assert.Contains(log.Texts, l => l.StartsWith(expectedLine, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Texts, l => l.Contains("open sesame", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "SignInAnonymouslyAsync was canceled.")]
    [InlineData(false, "SignInAnonymouslyAsync encountered an error: no network")]
    public async Task FailuresAreOnlyLogged(bool cancelled, string expectedLine)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        GameManager.Instance!.auth_ = new FailingAuth(cancelled ? new OperationCanceledException() : new AuthException("no network"));
        var signedIn = false;
        GameManager.Instance.SignedIn += _ => signedIn = true;
        using var log = new LogCapture();
        await GameManager.Instance.LoginAnonimo();
        Assert.Contains(expectedLine, log.Texts);
        Assert.False(signedIn);
    }
}
