/*
 * Carries the process from command line to exit code. Run parses the options and loads the
 * settings, then either hands over to an admin command or opens the log and blocks on Serve. Serve
 * brings up the store, the session service and the HTTP API in that order, waits for the stop
 * token, and takes them down with the API first. The using declarations release the recorder, the
 * sessions and the store in reverse order, so the store outlives what was built on it.
 */
using Kickabout.Engine.Logging;
using Kickabout.Server.Accounts;
using Kickabout.Server.Admin;
using Kickabout.Server.Api;
using Kickabout.Server.Configuration;
using Kickabout.Server.Hosting;
using Kickabout.Server.Ranking;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Server;

/// <summary>The server process: reads its settings, then runs an admin command or serves until stopped.</summary>
public static class ServerProgram
{
    /// <summary>Runs until <paramref name="stop"/> is cancelled; returns the exit code (2 for a bad command line or setting, 1 for a failed start).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken stop, TextReader? input = null)
    {
        ServerCommandLine options;
        ServerSettings settings;
        try
        {
            options = ServerCommandLine.Parse(args);
            // Help is answered before any settings are loaded, so a bad settings file cannot hide
            // it.
            if (options.Help)
            {
                output.WriteLine(ServerCommandLine.Usage);
                return 0;
            }

            settings = SettingsLoader.Load(options.SettingsFile, Environment.GetEnvironmentVariables(), options.Settings);
        }
        catch (Exception e) when (e is UsageException or SettingsException)
        {
            error.WriteLine(e.Message);
            error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }

        // Admin commands leave before the server log is opened, and write to the given output and
        // error instead.
        if (options.Admin is { } admin) return AdminCommand.Run(settings, admin, output, error, input ?? Console.In);
        ServerLog.Open(settings.DataDir is null ? null : Path.Combine(settings.DataDir, "log.txt"), settings.LogFormat);
        try
        {
            // GetResult rethrows the exception itself, not an AggregateException, and the finally
            // block closes the log either way.
            return Serve(settings, error, stop).GetAwaiter().GetResult();
        }
        finally
        {
            ServerLog.Close();
        }
    }

    private static async Task<int> Serve(ServerSettings settings, TextWriter error, CancellationToken stop)
    {
        await using var store = StoreFactory.Create(settings);
        byte[] key;
        // A failed migration or token key ends the start with code 1 before any port is opened.
        // Cancellation is let through the filter and reaches Run's caller as an exception.
        try
        {
            await store.MigrateAsync(stop);
            key = TokenKeySource.Load(settings);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"Cannot start: {e.Message}");
            error.WriteLine($"Cannot start: {e.Message}");
            return 1;
        }

        using var sessions = new SessionService(new SessionServiceOptions { Bind = settings.Bind, Port = settings.Port });
        await using var recorder = new OnlineSessionRecorder(store, sessions);
        if (!sessions.Start())
        {
            error.WriteLine($"Cannot listen on {settings.Bind}:{settings.Port}: the address is taken or not on this machine.");
            return 1;
        }

        var signer = new TokenSigner(key, TimeSpan.FromHours(settings.TokenHours));
        var context = new ApiContext(settings, store, signer, new AdditionWriter(store, TimeSpan.FromSeconds(settings.MatchSeconds)), new PushFeed(store), new Refusals());
        ServicesApi api;
        try
        {
            api = await ServicesApi.StartAsync(context);
        }
        catch (IOException e)
        {
            error.WriteLine($"Cannot listen on {settings.Bind}:{settings.HttpPort}: {e.Message}");
            // No using declaration covers these two, so they are disposed by hand here, while the
            // store they were built on is still open.
            await context.Additions.DisposeAsync();
            await context.Push.DisposeAsync();
            return 1;
        }

        await using (api)
        {
            Log.Info("Server ready");
            // The empty continuation absorbs the delay's cancellation. Awaiting the delay directly
            // would throw when stop is cancelled and skip the orderly shutdown below.
            await Task.Delay(Timeout.Infinite, stop).ContinueWith(_ => { }, TaskScheduler.Default);
            Log.Info("Server stopping");
        }

        sessions.Stop();
        Log.Info("Server stopped");
        return 0;
    }
}
