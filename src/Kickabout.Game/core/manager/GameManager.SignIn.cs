/*
 * Runs a sign-in against the cloud service and, once it succeeds, asks for the country ranking.
 * The two public methods differ just in the service call and log texts they hand to a shared
 * private one, which waits, starts the call and sorts its outcome. The scene must have set
 * services_ and settings_ before either runs.
 */
using Kickabout.Engine.Logging;
using Kickabout.Services.Auth;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>Signs in anonymously; the completion, on the service's thread, logs the outcome and asks for the ranking.</summary>
    public Task LoginAnonimo() => SignIn(
        "SignInAnonymouslyAsync",
        "User signed in successfully: {0} ({1})",
        () => services_.Auth.SignInAnonymouslyAsync());

    /// <summary>The development sign-in with the e-mail account of the build settings.</summary>
    public Task LoginFakeEditor()
    {
        Log.Info(">>LoginFakeEditor");
        return SignIn(
            "LoginFakeEditor",
            "LoginFakeEditor in successfully: {0} ({1})",
            () => services_.Auth.SignInWithEmailAsync(settings_.DevSignInEmail, settings_.DevSignInPassword));
    }

    private async Task SignIn(string name, string successFormat, Func<Task<AuthUser>> signIn)
    {
        await Task.Delay(100).ConfigureAwait(false);
        // The continuation runs for success, failure and cancellation alike and returns normally
        // after logging, so a caller awaiting this task gets no exception when the service's task
        // fails.
        await signIn().ContinueWith(task =>
        {
            if (task.IsCanceled)
            {
                Log.Error($"{name} was canceled.");
                return;
            }

            if (task.IsFaulted)
            {
                Log.Error($"{name} encountered an error: " + task.Exception!.GetBaseException().Message);
                return;
            }

            // Cancelled and faulted tasks have returned above, so Result neither blocks nor throws
            // here.
            var user = task.Result;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, successFormat, user.DisplayName, user.UserId));
            ObtRankingPaises();
        }, TaskScheduler.Default).ConfigureAwait(false);
    }
}
