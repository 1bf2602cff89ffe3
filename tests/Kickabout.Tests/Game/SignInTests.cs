/*
 * Signs in through GameManager on the menu scene against the fake services and judges the outcome
 * by the log. A successful anonymous sign-in goes on to ask for the ranking, while a failed one
 * stops after a single line. Each test opens its LogCapture after the scene has loaded, so the
 * lines it compares begin with the sign-in's own.
 */
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Services.Auth;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

public class SignInTests
{
    [Fact]
    public async Task ASuccessfulSignInIsLoggedAndAsksForTheRankingFromTheServicesThread()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        using var log = new LogCapture(game.Runtime);
        await GameManager.Instance!.LoginAnonimo();
        // Only the first three lines are compared, because the answer to the ranking request may
        // add more at any moment.
        Assert.Equal(["User signed in successfully:  (anon-1)", ">>>>>ObtRankingPaises", ">>>>>ObtRankingPaises PIDIENDO"], log.Texts.Take(3));
        Assert.NotEqual(Environment.CurrentManagedThreadId, game.Fake.SignInThread);
    }

    [Theory]
    [InlineData("open sesame", "LoginFakeEditor in successfully: dev@kickabout.test (dev-1)")]
    [InlineData("wrong", "LoginFakeEditor encountered an error: wrong e-mail or password")]
    public async Task TheDevelopmentSignInUsesTheConfiguredAccount(string password, string expectedLine)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        // Copies the shared settings with only the password changed, and must come before the
        // sign-in that reads them.
        GameManager.Instance!.settings_ = GameFixture.Settings with { DevSignInPassword = password };
        using var log = new LogCapture(game.Runtime);
        await GameManager.Instance.LoginFakeEditor();
        Assert.Equal(">>LoginFakeEditor", log.Texts.First());
        Assert.Contains(expectedLine, log.Texts);
        Assert.DoesNotContain(log.Texts, l => l.Contains("open sesame", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "SignInAnonymouslyAsync was canceled.")]
    [InlineData(false, "SignInAnonymouslyAsync encountered an error: no network")]
    public async Task FailuresAreOnlyLoggedAndAskForNoRanking(bool cancelled, string expectedLine)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        game.Fake.SignInError = cancelled ? new OperationCanceledException() : new AuthException("no network");
        using var log = new LogCapture(game.Runtime);
        await GameManager.Instance!.LoginAnonimo();
        // Comparing the whole log with one line also rules out the lines a ranking request would
        // write.
        Assert.Equal([expectedLine], log.Texts);
        Assert.Equal(0, game.Fake.DocumentReads);
    }
}
