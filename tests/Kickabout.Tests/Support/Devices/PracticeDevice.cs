using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Practice;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// One headless game on the practice pitch, on a runtime of its own beside the other devices of the test: it goes to
/// the menu, takes the nickname and opens the practice pitch in the given session mode on the given session service.
/// </summary>
public sealed class PracticeDevice : IFrameStepped, IDisposable
{
    private readonly GameFixture game;
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly LogCapture log;

    public PracticeDevice(string server, string nickname, GameMode mode)
    {
        game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = server });
        log = new LogCapture(game.Runtime);
        game.Load(SceneNames.Menu);
        using (Runtime.Enter())
        {
            var gm = GameManager.Instance!;
            gm.sNombre = nickname;
            gm.currentGameMode = mode;
        }

        game.Load(SceneNames.Practice);
    }

    public Runtime Runtime => game.Runtime;

    public bool IsHost => Read(() => PracticeSession.Instance?._runner?.IsServer ?? false);

    /// <summary>The footballers of this device's session, in spawn order.</summary>
    public IReadOnlyList<Ctrl_PlayerPx> Players =>
        Read(() => PracticeSession.Instance?._runner?.Objects.Select(o => o.GetComponent<Ctrl_PlayerPx>()).OfType<Ctrl_PlayerPx>().ToArray() ?? []);

    /// <summary>The name on this device's board.</summary>
    public string BoardName => Read(() => PracticeController.Instance?.txtNombre?.Text ?? "");

    public void Frame() => Runtime.RunFrame(Frames.Dt, feed);

    /// <summary>The left mouse button held at a point (top-left origin), or let go with none.</summary>
    public void Mouse(Vector2? at)
    {
        if (at is { } point) feed.FingerDown(0, point);
        else feed.FingerUp(0);
    }

    public string LogText() => string.Join('\n', log.Lines);

    public void Dispose()
    {
        using (Runtime.Enter()) PracticeSession.Instance?.Desconectar();
        Runtime.RunFrame(Frames.Dt, feed);
        log.Dispose();
        game.Dispose();
    }

    private T Read<T>(Func<T> read)
    {
        using (Runtime.Enter()) return read();
    }
}
