using System.Collections;
using System.Diagnostics;
using Kickabout.Engine;
using Kickabout.Engine.App;
using Kickabout.Engine.Input;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Bench;

/// <summary>
/// A real online match in this process: two headless games, each on a runtime of its own playing itself (as
/// <c>--autoplay</c> does), that press the menu's "Shared" quick start and meet through a session service on loopback,
/// the first as host. Frames follow the wall clock, as a linked device's do.
/// </summary>
internal sealed class OnlineMatchPair : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private readonly SessionService service;
    private readonly Device host;
    private readonly Device client;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;

    /// <param name="simulation">A worse link for both devices, as the game's setting takes it ("100,5,10"); empty for none.</param>
    public OnlineMatchPair(string simulation = "")
    {
        service = new SessionService(new SessionServiceOptions { Port = 0 });
        if (!service.Start()) throw new InvalidOperationException("No loopback port for the session service.");
        var settings = BuildSettingsLoader.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, new Hashtable()) with
        {
            ServerAddress = $"127.0.0.1:{service.Port}",
            NetworkSimulation = simulation,
        };
        var catalogue = CatalogueContent.Build();
        // Both press the quick start on the same frame, the host's first: it opens the session that the client joins.
        host = new Device(settings, catalogue);
        client = new Device(settings, catalogue);
        for (var waited = 0; !InPlay; waited++)
        {
            if (waited > 90 * 60) throw new TimeoutException("The two games did not reach a kick-off.");
            Frames(1);
        }
    }

    public NetworkRunner HostRunner => host.Runner!;

    public NetworkRunner ClientRunner => client.Runner!;

    public Runtime HostRuntime => host.Runtime;

    /// <summary>Both devices have the match running, the ball in play.</summary>
    public bool InPlay => host.InPlay && client.InPlay && host.Runner is { IsServer: true } && client.Runner is { IsRunning: true, IsServer: false };

    /// <summary>Runs both devices' frames, paced to the wall clock.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(host);
            Frame(client);
        }
    }

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
        service.Dispose();
    }

    private void Frame(Device device)
    {
        device.Frame();
        if (device != host) return;
        var ahead = ++frames * (double)FrameTime - clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private sealed class Device : IDisposable
    {
        private readonly InputFeed feed = new();
        private readonly Kickabout.Services.Embedded.EmbeddedCloudServices services;
        private bool startPressed;

        public Device(BuildSettings settings, Catalogue catalogue)
        {
            Runtime = new Runtime(PrefsFile.InMemory());
            services = new Kickabout.Services.Embedded.EmbeddedCloudServices(new Kickabout.Services.Embedded.EmbeddedServicesOptions("") { InMemory = true });
            GameScenes.Register(Runtime, new SceneContext(settings, catalogue, services) { Autoplay = true });
            Runtime.Scenes.LoadScene(GameScenes.First);
        }

        public Runtime Runtime { get; }

        public NetworkRunner? Runner
        {
            get
            {
                using (Runtime.Enter()) return BasicSpawner.Instance?._runner;
            }
        }

        public bool InPlay
        {
            get
            {
                using (Runtime.Enter()) return Ctrl_Game.Instance is { pausado: false, terminado: false };
            }
        }

        public void Frame()
        {
            using (Runtime.Enter()) PressShared();
            Runtime.RunFrame(FrameTime, feed);
        }

        private void PressShared()
        {
            if (startPressed || Ctrl_Menu.Instance is not { IsActiveAndEnabled: true } menu) return;
            if (menu.goBotPrueba.Transform.Find("Shared")?.GameObject.GetComponent<UiButton>() is not { } button) return;
            startPressed = true;
            button.Click();
        }

        public void Dispose()
        {
            Runtime.Background.WaitAll(TimeSpan.FromSeconds(10));
            Runtime.Dispose();
            services.Dispose();
        }
    }
}
