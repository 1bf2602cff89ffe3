using Kickabout;
using Kickabout.Engine;
using Kickabout.Engine.App;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.Raylib;
using Kickabout.Game.Content;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Session;
using Kickabout.Services.Auth;

CommandLine options;
BuildSettings settings;
try
{
    options = CommandLine.Parse(args);
    settings = BuildSettingsLoader.Load(
        Path.Combine(AppContext.BaseDirectory, "settings.json"), options.SettingsFile, Environment.GetEnvironmentVariables());
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
catch (SettingsException e)
{
    Console.Error.WriteLine($"Cannot start: {e.Message}");
    return 1;
}

var dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
Directory.CreateDirectory(dataDir);
Runtime? runtime = null;
Log.Open(Path.Combine(dataDir, "log.txt"), () => runtime?.Clock.UnscaledTime ?? 0);
Log.Info($"Kickabout {typeof(CommandLine).Assembly.GetName().Version} starting, data in {dataDir}");

runtime = new Runtime(PrefsFile.Open(Path.Combine(dataDir, "prefs.json")));
runtime.DeepLinks.LaunchUrl = options.DeepLink;
var context = new SceneContext(
    settings,
    CatalogueContent.Build(),
    new EmbeddedAuthService(dataDir, settings.DevSignInEmail, settings.DevSignInPassword));
GameScenes.Register(runtime, context);
runtime.Scenes.LoadScene(GameScenes.First);

using IPlatform platform = options.Headless
    ? new HeadlessPlatform()
    : new RaylibPlatform(new RaylibPlatformOptions(ContentResources.ReadFont()));
new GameLoop(runtime, platform, options).Run();
Log.Info("Kickabout closing");
Log.Close();
return 0;
