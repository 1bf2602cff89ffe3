using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Input;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// One headless game on a runtime of its own, beside the other devices of the test: it goes to the menu with an audio
/// manager, takes the given profile and joins a friend match by automatic host-or-client with the room code as lobby
/// (or, with another mode, starts that mode as the menu's test buttons do; or stays home), on the given session service. What the
/// test reads and does runs inside this device's runtime, so the game's single instances are this device's.
/// </summary>
public sealed class GameDevice : IFrameStepped, IDisposable
{
    private readonly GameFixture game;
    private readonly InputFeed feed = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly LogCapture log;
    private readonly HashSet<AudioSource> hitsHeard = [];
    private readonly Dictionary<Ctrl_Player, bool> goalFlags = [];
    private readonly List<EndShown> ends = [];
    private readonly HashSet<uint> shellsSeen = [];
    private Autopilot? autopilot;
    private int goalLooks;
    private int resets;
    private double? winningGoalAt;
    private int linesRead;

    public GameDevice(string server, string lobby, string nickname, Seleccion.seleccion team = Seleccion.seleccion.es, string hat = Gorro.None,
        int eyes = 1, string simulation = "", GameMode mode = GameMode.AutoHostOrClient, bool startMatch = true)
    {
        game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = server, NetworkSimulation = simulation });
        log = new LogCapture(game.Runtime);
        game.Fake.SetRanking([.. RankingDocument.Teams.Select(t => (t.ToString(), (object?)0L))]);
        game.Load(SceneNames.Menu);
        Do(() =>
        {
            ManagerObject.CreateAudioManager();
            var gm = GameManager.Instance!;
            var catalogue = game.Context.Catalogue;
            gm.sNombre = nickname;
            gm.seleccionAct = catalogue.Selecciones.Single(s => s.eSeleccion == team);
            gm.gorroAct = catalogue.Gorros.Single(g => g.sIDGorro == hat);
            gm.ojoAct = catalogue.Ojos.Single(o => o.iOjos == eyes);
            if (!startMatch) return;
            gm.modoAmigos = mode == GameMode.AutoHostOrClient;
            gm.sCodijoJuego = lobby;
            gm.StartGame(mode);
        });
    }

    public Runtime Runtime => game.Runtime;

    public string Scene => Runtime.Scenes.Active.Name;

    public GameManager Manager => Read(() => GameManager.Instance!);

    public BasicSpawner? Spawner => Read(() => BasicSpawner.Instance);

    public Ctrl_Game? Match => Read(() => Ctrl_Game.Instance);

    public NetworkRunner? Runner => Spawner?._runner;

    public bool IsHost => Runner?.IsServer ?? false;

    /// <summary>The match stands still: before its kick-off, at a goal, or with no match screen.</summary>
    public bool Paused => Match?.pausado ?? true;

    /// <summary>The footballers in this device's <c>lJugadores</c> order.</summary>
    public IReadOnlyList<Ctrl_Player> Players => Spawner?.lJugadores.ToArray() ?? [];

    public Ctrl_Player Side(int side) => Players.Single(p => p.iEquipoPos == side);

    /// <summary>This device's own footballer.</summary>
    public Ctrl_Player? Mine => Read(() => Ctrl_Player.Mio);

    /// <summary>The ball's place while there is a ball.</summary>
    public Vector3? Ball => Read(() => Ctrl_Bola.Instance?.Transform.Position);

    /// <summary>The ball hits this device has sounded.</summary>
    public int BallHits => hitsHeard.Count;

    public bool RivalLeftNotice => Match?.goJugadorDesconectado?.ActiveInHierarchy ?? false;

    public int Coins => Manager.ObtMonedas();

    public MatchStory Story => new(goalLooks, resets, winningGoalAt, [.. ends]);

    /// <summary>The pickups on this device's pitch now.</summary>
    public int Pickups => Runner?.Objects.Count(o => o.GetComponent<Ctrl_PowerUp>() is not null) ?? 0;

    /// <summary>The shells on this device's pitch now, and how many it has seen in all.</summary>
    public int Shells => LiveShells().Count();

    public int ShellsSeen => shellsSeen.Count;

    /// <summary>Each goal's height scale, side 1's first.</summary>
    public float[] GoalScales => Match?.lAnimPorterias.Select(a => a.Transform.LocalScale.Y).ToArray() ?? [];

    public T Read<T>(Func<T> read)
    {
        using (Runtime.Enter()) return read();
    }

    public void Do(Action act)
    {
        using (Runtime.Enter()) act();
    }

    public void Frame()
    {
        Do(() => autopilot?.Steer(feed, Ctrl_Bola.Instance?.Transform.Position));
        Runtime.RunFrame(Frames.Dt, feed);
        Do(FollowTheStory);
        foreach (var shell in LiveShells()) shellsSeen.Add(shell.Object.Id.Raw);
        if (Read(() => AudioManager.Instance) is not { } audio) return;
        foreach (var source in audio.GameObject.Components.OfType<AudioSource>())
        {
            if (source.Clip is { } clip && SoundBank.Instance.BallHits.Contains(clip)) hitsHeard.Add(source);
        }
    }

    /// <summary>Scripted play for this device's footballer (attacking the ball or standing clear in a corner); null hands the stick back.</summary>
    public void Play(Autopilot? pilot)
    {
        feed.FingerUp(0);
        autopilot = pilot;
    }

    public void Press(Key key, bool down = true)
    {
        if (down) feed.Press(key);
        else feed.Release(key);
    }

    /// <summary>Text typed on this device's keyboard in the next frame.</summary>
    public void Type(string text) => feed.TypedText += text;

    /// <summary>Clicks the button at <paramref name="path"/> (a path of object names from a root), as a finger would.</summary>
    public void Click(string path) => Do(() => Kickabout.Engine.Core.GameObject.Find(path)!.GetComponent<Kickabout.Engine.UI.UiButton>()!.Click());

    /// <summary>On the host: the footballer of <paramref name="side"/> picks up an item of <paramref name="kind"/>.</summary>
    public void GiveItem(int side, PowerUp.ePowerUp kind) => Side(side).itemDisponible = (int)kind;

    /// <summary>This device's log so far, for the message of a failed test.</summary>
    public string LogText() => string.Join('\n', log.Lines);

    /// <summary>All the points this device's services hold in the ranking document, once their writes have ended.</summary>
    public long RankingTotal()
    {
        Runtime.Background.WaitAll(TimeSpan.FromSeconds(5));
        return game.Fake.Stored.TryGetValue("selecciones_puntos/ranking", out var ranking)
            ? ranking.Data.Values.Sum(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture))
            : 0;
    }

    private IEnumerable<Tortuga> LiveShells() => Runner?.Objects.Select(o => o.GetComponent<Tortuga>()).OfType<Tortuga>().ToArray() ?? [];

    private void FollowTheStory()
    {
        if (BasicSpawner.Instance is not { } spawner || Ctrl_Game.Instance is not { } controller) return;
        var now = Runtime.Clock.Time;
        foreach (var player in spawner.lJugadores)
        {
            var was = goalFlags.GetValueOrDefault(player);
            if (player.efectoGol && !was) goalLooks++;
            if (!player.efectoGol && was) resets++;
            goalFlags[player] = player.efectoGol;
            if (winningGoalAt is null && player.numGoles >= controller.numGolesGanar) winningGoalAt = now;
        }

        // Every opening of the end screen logs its line; a second one in a match would be a fault.
        var lines = log.Lines;
        for (; linesRead < lines.Count; linesRead++)
        {
            if (!lines[linesRead].Contains("] Match over: ", StringComparison.Ordinal)) continue;
            var r = controller.finPartido!.Resultado!.Value;
            ends.Add(new EndShown(now, r.Ganar, r.Renuncia));
        }
    }

    public void Dispose()
    {
        Do(() => BasicSpawner.Instance?.Desconectar());
        Runtime.RunFrame(Frames.Dt, feed);
        log.Dispose();
        game.Dispose();
    }
}

/// <summary>
/// The goals as one device lived them: goal looks shown (a footballer's goal flag turning on) and taken back (off again),
/// the game-clock time of the goal that reached the winning score, and each opening of the end screen with its result.
/// </summary>
public sealed record MatchStory(int GoalLooks, int Resets, double? WinningGoalAt, IReadOnlyList<EndShown> Ends);

public sealed record EndShown(double At, bool Ganar, bool Renuncia);
