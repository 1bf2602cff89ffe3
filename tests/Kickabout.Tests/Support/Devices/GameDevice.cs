using System.Numerics;
using System.Text.Json;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Audio;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// One headless game on a device of its own, run inside an <see cref="IsolatedContext"/> and driven through
/// <see cref="DeviceProxy"/>: it goes to the menu with an audio manager, takes the given profile and joins a friend match by
/// automatic host-or-client with the room code as lobby (or, with another mode, starts that mode as the
/// menu's test buttons do), on the given session service.
/// </summary>
public sealed class GameDevice : IDisposable
{
    private readonly GameFixture game;
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<string> lines = [];
    private readonly HashSet<AudioSource> hitsHeard = [];

    public GameDevice(string server, string lobby, string nickname, string team, string hat, int eyes, string simulation, string mode)
    {
        Log.LineWritten += lines.Add;
        game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = server, NetworkSimulation = simulation });
        game.Load(SceneNames.Menu);
        ManagerObject.CreateAudioManager();
        var gm = GameManager.Instance!;
        var catalogue = game.Context.Catalogue;
        gm.sNombre = nickname;
        gm.seleccionAct = catalogue.Selecciones.Single(s => s.eSeleccion.ToString() == team);
        gm.gorroAct = catalogue.Gorros.Single(g => g.sIDGorro == hat);
        gm.ojoAct = catalogue.Ojos.Single(o => o.iOjos == eyes);
        var gameMode = Enum.Parse<GameMode>(mode);
        gm.modoAmigos = gameMode == GameMode.AutoHostOrClient;
        gm.sCodijoJuego = lobby;
        gm.StartGame(gameMode);
    }

    public void Frame()
    {
        game.Runtime.RunFrame(Frames.Dt, feed);
        if (AudioManager.Instance is not { } audio) return;
        foreach (var source in audio.GameObject.Components.OfType<AudioSource>())
        {
            if (source.Clip is { } clip && SoundBank.Instance.BallHits.Contains(clip)) hitsHeard.Add(source);
        }
    }

    public void Press(string key, bool down)
    {
        var k = Enum.Parse<Key>(key);
        if (down) feed.Press(k);
        else feed.Release(k);
    }

    /// <summary>This device's log so far, for the message of a failed test.</summary>
    public string LogText() => string.Join('\n', lines);

    public string Report()
    {
        var spawner = BasicSpawner.Instance;
        var runner = spawner?._runner;
        var players = spawner?.lJugadores.Select(p => new FootballerReport(
            p.iEquipoPos, p.Transform.Position.X, p.Transform.Position.Y, p.Transform.Position.Z, p == Ctrl_Player.Mio,
            p.nickname, p.iEquipo, p.gorro, p.iOjos, (int)p.Object.Id.Raw, p.codigoSiguienteReplay)).ToArray() ?? [];
        var ball = Ctrl_Bola.Instance?.Transform.Position;
        return JsonSerializer.Serialize(new DeviceReport(
            game.Runtime.Scenes.Active.Name, GameManager.Instance?.errorRed ?? false, runner?.IsServer ?? false, spawner?.partidaEncontrada ?? false,
            Ctrl_Game.Instance?.pausado ?? true, runner?.Tick ?? 0, players, ball is { } b ? [b.X, b.Y, b.Z] : null, hitsHeard.Count));
    }

    public void Dispose()
    {
        BasicSpawner.Instance?.Desconectar();
        game.Runtime.RunFrame(Frames.Dt, feed);
        game.Dispose();
    }
}
