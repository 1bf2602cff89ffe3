using System.Numerics;
using System.Text.Json;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Audio;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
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
    private readonly Dictionary<Ctrl_Player, bool> goalFlags = [];
    private readonly List<EndShown> ends = [];
    private readonly HashSet<uint> shellsSeen = [];
    private Autopilot? autopilot;
    private int goalLooks;
    private int resets;
    private double? winningGoalAt;
    private int linesRead;

    public GameDevice(string server, string lobby, string nickname, string team, string hat, int eyes, string simulation, string mode)
    {
        Log.LineWritten += lines.Add;
        game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = server, NetworkSimulation = simulation });
        game.Fake.SetRanking([.. RankingDocument.Teams.Select(t => (t.ToString(), (object?)0L))]);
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
        autopilot?.Steer(feed, Ctrl_Bola.Instance?.Transform.Position);
        game.Runtime.RunFrame(Frames.Dt, feed);
        FollowTheStory();
        foreach (var shell in Shells()) shellsSeen.Add(shell.Object.Id.Raw);
        if (AudioManager.Instance is not { } audio) return;
        foreach (var source in audio.GameObject.Components.OfType<AudioSource>())
        {
            if (source.Clip is { } clip && SoundBank.Instance.BallHits.Contains(clip)) hitsHeard.Add(source);
        }
    }

    /// <summary>Scripted play for this device's footballer: attack the ball, or stand clear in a corner; none hands the stick back.</summary>
    public void Autopilot(string mode)
    {
        feed.FingerUp(0);
        autopilot = mode switch
        {
            "attack" => new Autopilot { Attacking = true },
            "idle" => new Autopilot(),
            _ => null,
        };
    }

    public void Press(string key, bool down)
    {
        var k = Enum.Parse<Key>(key);
        if (down) feed.Press(k);
        else feed.Release(k);
    }

    /// <summary>On the host: the footballer of <paramref name="side"/> picks up an item of <paramref name="kind"/>.</summary>
    public void GiveItem(int side, int kind) => BasicSpawner.Instance!.lJugadores.Single(p => p.iEquipoPos == side).itemDisponible = kind;

    /// <summary>This device's item button is pressed.</summary>
    public void ClickItem() => Ctrl_Game.Instance!.ClickItem();

    /// <summary>The score at which this device's match controller ends the match.</summary>
    public void WinningScore(int goals) => Ctrl_Game.Instance!.numGolesGanar = goals;

    /// <summary>On the host: a goal for the player at <paramref name="index"/> of the session's list.</summary>
    public void Score(int index) => Ctrl_Game.Instance!.GolJugador(index);

    /// <summary>The player leaves the match through the exit confirmation.</summary>
    public void Leave() => Ctrl_Game.Instance!.SalirQueriendo();

    /// <summary>The OK of the rival-left notice.</summary>
    public void ConfirmRivalLeft() => Ctrl_Game.Instance!.ClickOkRivalSalido();

    /// <summary>The end screen's way home.</summary>
    public void GoHome() => Ctrl_Game.Instance!.finPartido!.ClickHome();

    /// <summary>This device's log so far, for the message of a failed test.</summary>
    public string LogText() => string.Join('\n', lines);

    public string Report()
    {
        var spawner = BasicSpawner.Instance;
        var runner = spawner?._runner;
        var players = spawner?.lJugadores.Select(p => new FootballerReport(
            p.iEquipoPos, p.Transform.Position.X, p.Transform.Position.Y, p.Transform.Position.Z, p == Ctrl_Player.Mio,
            p.nickname, p.iEquipo, p.gorro, p.iOjos, (int)p.Object.Id.Raw, p.codigoSiguienteReplay, p.numGoles, Effects(p))).ToArray() ?? [];
        var ball = Ctrl_Bola.Instance?.Transform.Position;
        return JsonSerializer.Serialize(new DeviceReport(
            game.Runtime.Scenes.Active.Name, GameManager.Instance?.errorRed ?? false, runner?.IsServer ?? false, spawner?.partidaEncontrada ?? false,
            Ctrl_Game.Instance?.pausado ?? true, runner?.Tick ?? 0, players, ball is { } b ? [b.X, b.Y, b.Z] : null, hitsHeard.Count,
            Ctrl_Game.Instance?.goJugadorDesconectado?.ActiveInHierarchy ?? false, GameManager.Instance?.ObtMonedas() ?? 0,
            new MatchStory(goalLooks, resets, winningGoalAt, ends),
            new PowerUpStory(runner?.Objects.Count(o => o.GetComponent<Ctrl_PowerUp>() is not null) ?? 0, Shells().Count(), shellsSeen.Count,
                Ctrl_Game.Instance?.lAnimPorterias.Select(a => a.Transform.LocalScale.Y).ToArray() ?? [])));
    }

    /// <summary>All the points this device's services hold in the ranking document, once their writes have ended.</summary>
    public long RankingTotal()
    {
        game.Runtime.Background.WaitAll(TimeSpan.FromSeconds(5));
        return game.Fake.Stored.TryGetValue("selecciones_puntos/ranking", out var ranking)
            ? ranking.Data.Values.Sum(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture))
            : 0;
    }

    private static EffectsReport Effects(Ctrl_Player p) => new(
        p.itemDisponible, p.efectoFuerza, p.efectoVelocidad, p.porteriaActivada, p.efectoMareado, p.efectoDash, p.Transform.LocalScale.Y, p._cc.MaxSpeed,
        p.partFuerza?.ActiveInHierarchy ?? false, p.partVelocidad?.ActiveInHierarchy ?? false, p.partMareado?.ActiveInHierarchy ?? false);

    private static IEnumerable<Tortuga> Shells() =>
        BasicSpawner.Instance?._runner?.Objects.Select(o => o.GetComponent<Tortuga>()).OfType<Tortuga>() ?? [];

    private void FollowTheStory()
    {
        if (BasicSpawner.Instance is not { } spawner || Ctrl_Game.Instance is not { } controller) return;
        var now = game.Runtime.Clock.Time;
        foreach (var player in spawner.lJugadores)
        {
            var was = goalFlags.GetValueOrDefault(player);
            if (player.efectoGol && !was) goalLooks++;
            if (!player.efectoGol && was) resets++;
            goalFlags[player] = player.efectoGol;
            if (winningGoalAt is null && player.numGoles >= controller.numGolesGanar) winningGoalAt = now;
        }

        // Every opening of the end screen logs its line; a second one in a match would be a fault.
        for (; linesRead < lines.Count; linesRead++)
        {
            if (!lines[linesRead].Contains("] Match over: ", StringComparison.Ordinal)) continue;
            var r = controller.finPartido!.Resultado!.Value;
            ends.Add(new EndShown(now, r.Ganar, r.Renuncia));
        }
    }

    public void Dispose()
    {
        BasicSpawner.Instance?.Desconectar();
        game.Runtime.RunFrame(Frames.Dt, feed);
        game.Dispose();
    }
}
