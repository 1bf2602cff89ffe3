using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Engine.Prefs;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Settings;
using Kickabout.Services.Embedded;

namespace Kickabout.Game.Session;

/// <summary>
/// Many matches in one headless process, one runtime (one device) each: every device plays the game by itself as
/// <c>--autoplay</c> does (its footballer on the bot's brain against the bot, match after match), with its own
/// preferences and cloud services in memory. <see cref="Step"/> runs one fixed 1/60 s frame of every device, the
/// devices spread over the cores.
/// </summary>
public sealed class MatchHost : IDisposable
{
    private readonly Device[] devices;

    public MatchHost(int matches, BuildSettings settings)
    {
        var catalogue = CatalogueContent.Build();
        devices = Enumerable.Range(0, matches).Select(_ => new Device(settings, catalogue)).ToArray();
    }

    public IReadOnlyList<Runtime> Runtimes => devices.Select(d => d.Runtime).ToArray();

    /// <summary>Game seconds that the devices have spent on the match screen, all added up.</summary>
    public double MatchSeconds => devices.Sum(d => d.MatchSeconds);

    /// <summary>How many devices are on the match screen now.</summary>
    public int InMatch => devices.Count(d => d.InMatch);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Parallel.ForEach(devices, d => d.Frame());
    }

    public void Dispose()
    {
        foreach (var device in devices) device.Dispose();
    }

    private sealed class Device : IDisposable
    {
        private const float FrameTime = 1f / 60f;
        private readonly InputFeed feed = new();
        private readonly EmbeddedCloudServices services;

        public Device(BuildSettings settings, Catalogue catalogue)
        {
            Runtime = new Runtime(PrefsFile.InMemory());
            services = new EmbeddedCloudServices(new EmbeddedServicesOptions("") { InMemory = true });
            GameScenes.Register(Runtime, new SceneContext(settings, catalogue, services) { Autoplay = true });
            Runtime.Scenes.LoadScene(GameScenes.First);
        }

        public Runtime Runtime { get; }

        public double MatchSeconds { get; private set; }

        public bool InMatch => Runtime.Scenes.Active.Name == SceneNames.Game;

        public void Frame()
        {
            Runtime.RunFrame(FrameTime, feed);
            if (InMatch) MatchSeconds += FrameTime;
        }

        public void Dispose()
        {
            Runtime.Background.WaitAll(TimeSpan.FromSeconds(10));
            Runtime.Dispose();
            services.Dispose();
        }
    }
}
