using System.Numerics;
using System.Text.Json;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Practice;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// One headless game on the practice pitch, on a device of its own, run inside an <see cref="IsolatedContext"/> and
/// driven through <see cref="PracticeDeviceProxy"/>: it goes to the menu, takes the nickname and opens the practice
/// pitch in the given session mode on the given session service.
/// </summary>
public sealed class PracticeDevice : IDisposable
{
    private readonly GameFixture game;
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<string> lines = [];

    public PracticeDevice(string server, string nickname, string mode)
    {
        Log.LineWritten += lines.Add;
        game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = server });
        game.Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        gm.sNombre = nickname;
        gm.currentGameMode = Enum.Parse<GameMode>(mode);
        game.Load(SceneNames.Practice);
    }

    public void Frame() => game.Runtime.RunFrame(Frames.Dt, feed);

    /// <summary>The left mouse button held at a point (top-left origin), or let go with none.</summary>
    public void Mouse(float x, float y, bool down)
    {
        if (down) feed.FingerDown(0, new Vector2(x, y));
        else feed.FingerUp(0);
    }

    public string LogText() => string.Join('\n', lines);

    public string Report()
    {
        var runner = PracticeSession.Instance?._runner;
        var players = runner?.Objects.Select(o => o.GetComponent<Ctrl_PlayerPx>()).OfType<Ctrl_PlayerPx>()
            .Select(p => new PracticeFootballerReport(p.miJugador, p.nickname, p.GetComponent<Ctrl_FlechaTirar>()!.imgFlecha.ActiveInHierarchy))
            .ToArray() ?? [];
        return JsonSerializer.Serialize(new PracticeReport(runner?.IsServer ?? false, players, PracticeController.Instance?.txtNombre?.Text ?? ""));
    }

    public void Dispose()
    {
        PracticeSession.Instance?.Desconectar();
        game.Runtime.RunFrame(Frames.Dt, feed);
        game.Dispose();
    }
}

/// <summary>What a device shows of the practice pitch: its footballers and the name on its board.</summary>
public sealed record PracticeReport(bool IsHost, IReadOnlyList<PracticeFootballerReport> Players, string BoardName);

public sealed record PracticeFootballerReport(bool Mine, string Nickname, bool ArrowShown);

/// <summary>A <see cref="PracticeDevice"/> in a load context of its own, called across the context's border with plain values.</summary>
public sealed class PracticeDeviceProxy : IFrameStepped, IDisposable
{
    private readonly dynamic device;

    public PracticeDeviceProxy(string name, string server, string nickname, string mode)
    {
        var assembly = new IsolatedContext(name).LoadFromAssemblyPath(typeof(PracticeDevice).Assembly.Location);
        device = Activator.CreateInstance(assembly.GetType(typeof(PracticeDevice).FullName!, throwOnError: true)!, server, nickname, mode)!;
    }

    public void Frame() => device.Frame();

    public void Mouse(float x, float y, bool down = true) => device.Mouse(x, y, down);

    public PracticeReport Report() => JsonSerializer.Deserialize<PracticeReport>((string)device.Report())!;

    public string LogText() => (string)device.LogText();

    public void Dispose() => device.Dispose();
}
