using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Game.Screens.Practice;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Practice;

/// <summary>
/// The practice pitch as the menu opens it, headless, with the long-lived managers (services ready, sound on), from the
/// moment its footballer and ball are on the pitch and the drawing camera stands still; stepped with an input feed that
/// the test holds (touch positions from the top-left, as the engine reports them; the mouse is finger 0).
/// </summary>
public sealed class PracticePitch : IDisposable
{
    public PracticePitch(string? nickname = null)
    {
        Game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(Game.Context);
        ManagerObject.CreateAudioManager();
        Game.Runtime.Step();
        Game.Runtime.WaitForServices();
        if (nickname is not null) GameManager.Instance!.sNombre = nickname;
        GameManager.Instance!.StartPractice();
        Game.Runtime.StepUntil(() => PracticeSession.Instance is { Propio.IsSpawned: true } && Ctrl_Bola.Instance is { IsSpawned: true }, 10);
        var camera = Camera.Main(Game.Runtime)!.Transform;
        var was = camera.Position + Vector3.One;
        StepUntil(() =>
        {
            var still = camera.Position == was;
            was = camera.Position;
            return still;
        });
    }

    public GameFixture Game { get; }

    public InputFeed Feed { get; } = new() { ScreenSize = new Vector2(1280, 720) };

    public PracticeSession Session => PracticeSession.Instance!;

    public PracticeController Controller => PracticeController.Instance!;

    public Ctrl_PlayerPx Footballer => Session.Propio!;

    public Ctrl_FlechaTirar Arrow => Footballer.GetComponent<Ctrl_FlechaTirar>()!;

    public Ctrl_Bola Ball => Ctrl_Bola.Instance!;

    /// <summary>Where a world point is drawn, in pixels from the bottom-left corner of the 1280×720 screen.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main(Game.Runtime)!.WorldToScreenPoint(world, Feed.ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    public void Step(int frames = 1) => Game.Runtime.Step(frames, Feed);

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds, Feed);

    public void StepUntil(Func<bool> condition, double maxSeconds = 5) => Game.Runtime.StepUntil(condition, maxSeconds, Feed);

    public void Dispose()
    {
        PracticeSession.Instance?.Desconectar();
        Game.Runtime.Step();
        Game.Dispose();
    }
}
