using Kickabout.Engine;
using Kickabout.Engine.App;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Scripting;
using Kickabout.Game.Core.Input;
using Kickabout.Game.Content;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Services.CrossPromo;
using Kickabout.Game.Session;
using Kickabout.Services;
using Kickabout.Services.Embedded;
using Kickabout.Services.Remote;

namespace Kickabout;

/// <summary>One device of the game: its data folder, log, runtime, services, scenes and platform.</summary>
public sealed class GameHost : IDisposable
{
    private GameHost(CommandLine options, BuildSettings settings, IReadOnlyList<ScriptStep>? script, bool uncapped, bool echoLog)
    {
        Options = options;
        Script = script;
        DataDir = DataDirOf(options);
        var writable = DataFolder.CanWrite(DataDir, out var reason);
        // The log opens before the preferences, which note there what they found.
        var log = new LogSink { EchoToConsole = echoLog };
        log.Open(writable ? Path.Combine(DataDir, "log.txt") : null);
        log.Info($"Kickabout {typeof(GameHost).Assembly.GetName().Version} starting, data in {DataDir}");
        if (!writable) SayKeptInMemory(log, reason);

        var prefs = Path.Combine(DataDir, "prefs.json");
        Runtime = new Runtime(writable ? PrefsFile.Open(prefs, log) : PrefsFile.ReadIntoMemory(prefs, log), log);
        Runtime.DeepLinks.LaunchUrl = options.DeepLink;
        Runtime.Urls.Launch = !options.Headless;
        // The services (and their database) and the catalogue's records are made on workers while the window opens.
        var services = Task.Run<ICloudServices>(() => ServicesUrlSetting.Parse(settings.ServicesUrl) is { } url
            ? new ServerCloudServices(new ServerServicesOptions(url, DataDir))
            : new EmbeddedCloudServices(new EmbeddedServicesOptions(DataDir)
            {
                DevAccountEmail = settings.DevSignInEmail,
                DevAccountPassword = settings.DevSignInPassword,
                InMemory = !writable,
            }));
        var catalogue = Task.Run(CatalogueContent.Build);
        if (!options.Headless)
            CodeWarmer.StartOnce(typeof(Runtime).Assembly, typeof(RaylibPlatform).Assembly, typeof(Raylib_cs.Raylib).Assembly, typeof(GameScenes).Assembly);
        try
        {
            Platform = options.Headless
                ? new HeadlessPlatform(() => Runtime.WallClockPaced)
                : new RaylibPlatform(new RaylibPlatformOptions(ContentResources.ReadFont()) { Uncapped = uncapped });
        }
        catch
        {
            if (services.Wait(TimeSpan.FromSeconds(10))) services.Result.Dispose();
            throw;
        }

        Services = services.GetAwaiter().GetResult();
        Log.Info(Services is ServerCloudServices ? $"Cloud services on the server at {settings.ServicesUrl}" : "Cloud services embedded");
        GameScenes.Register(Runtime, new SceneContext(settings, catalogue.GetAwaiter().GetResult(), Services)
        {
            Autoplay = options.Autoplay,
            Language = SystemLanguage.FromEnvironment(),
        });
        Runtime.Clipboard = Platform.Clipboard;
        PromoPictures.UseFolder(Runtime, writable ? Path.Combine(DataDir, "pictures") : null);
        Runtime.Scenes.CompactsMemoryOnLoad = true;
        Runtime.Scenes.LoadScene(GameScenes.First);
    }

    public CommandLine Options { get; }

    /// <summary>The steps of <c>--script</c>, if one was given.</summary>
    public IReadOnlyList<ScriptStep>? Script { get; }

    public string DataDir { get; }

    public Runtime Runtime { get; }

    public ICloudServices Services { get; }

    public IPlatform Platform { get; }

    /// <summary>
    /// Reads the command line, the script and the settings; throws <see cref="UsageException"/> (a script that cannot be
    /// read or understood too), <see cref="SettingsException"/>, or <see cref="NoDisplayException"/> for a window with no
    /// display to open it on.
    /// </summary>
    /// <param name="uncapped">Draw as fast as possible, for measuring frame costs.</param>
    /// <param name="echoLog">Log lines go to standard output too, not only to the log file.</param>
    public static GameHost Start(IReadOnlyList<string> args, bool uncapped = false, bool echoLog = true) =>
        Start(CommandLine.Parse(args), uncapped, echoLog);

    /// <inheritdoc cref="Start(IReadOnlyList{string}, bool, bool)"/>
    public static GameHost Start(CommandLine options, bool uncapped = false, bool echoLog = true)
    {
        var script = options.Script is { } path ? LoadScript(path) : null;
        if (!options.Headless && !Display.IsAvailable()) throw new NoDisplayException();
        var settings = LoadSettings(options);
        if (options.Server is not null) settings = settings with { ServerAddress = options.Server };
        return new GameHost(options, settings, script, uncapped, echoLog);
    }

    /// <summary>The shipped settings, with the command line's file and the environment over them.</summary>
    public static BuildSettings LoadSettings(CommandLine options) => BuildSettingsLoader.Load(
        Path.Combine(AppContext.BaseDirectory, "settings.json"), options.SettingsFile, Environment.GetEnvironmentVariables());

    /// <summary>The data folder the command line names, or the per-user one.</summary>
    public static string DataDirOf(CommandLine options) => Path.GetFullPath(options.DataDir ?? DataFolder.Default());

    private static IReadOnlyList<ScriptStep> LoadScript(string path)
    {
        try
        {
            return InputScript.Load(path, GameActions.Kinds);
        }
        catch (ScriptException e)
        {
            throw new UsageException(e.Message);
        }
    }

    /// <summary>Once, for the player on standard error and in the log: nothing of this run is kept.</summary>
    private void SayKeptInMemory(LogSink log, string reason)
    {
        var notice = $"Cannot keep preferences, log or database in {DataDir} ({reason}); they are kept in memory for this run only.";
        Console.Error.WriteLine(notice);
        log.Warning(notice);
    }

    public void Run() => new GameLoop(Runtime, Platform, Options, Script).Run();

    public void Dispose()
    {
        if (!Runtime.Background.WaitAll(TimeSpan.FromSeconds(10))) Log.Warning("Closing with work of the services still running.");
        Platform.Dispose();
        Services.Dispose();
        Log.Info("Kickabout closing");
        Runtime.Dispose();
    }
}
