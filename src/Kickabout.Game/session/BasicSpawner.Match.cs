using System.Collections;
using System.Numerics;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

// The bot, the kick-off, the goal count and the put-back after a goal, all on the host.
public sealed partial class BasicSpawner
{
    /// <summary>The kick-off on the host, once both footballers are on the pitch.</summary>
    public void IniciarPartido()
    {
        for (var i = 0; i < lJugadores.Count; i++)
        {
            lJugadores[i].Transform.Position = lGoSpawnPoints[i].Position;
            lJugadores[i].RotarPersonaje(AnguloInicial(i));
        }

        StartCoroutine(ContrarioEncontrado());
        StartCoroutine(EsperarIniciarPartido());
        StartCoroutine(LoopSpawnPowerUps());
    }

    /// <summary>One more goal for player <paramref name="iJugador"/>, whose goal look then shows on every device.</summary>
    public void GolJugador(int iJugador)
    {
        if (iJugador >= lJugadores.Count) return;
        lJugadores[iJugador].numGoles++;
        lJugadores[iJugador].efectoGol = true;
        Sucesos.RaiseGoalScored(iJugador);
    }

    /// <summary>After a goal that did not end the match: players back now, the ball 2 s later.</summary>
    public void ReiniciarPosiciones()
    {
        if (_runner is not { IsServer: true }) return;
        RecolocarJugadores(true);
        Ctrl_Game.Instance?.pGol?.GameObject.SetActive(false);
        StartCoroutine(EsperarReiniciarPelota());
    }

    /// <summary>Every footballer at its start point, facing its start heading; with <paramref name="reiniciar"/> every device is told to resume.</summary>
    public void RecolocarJugadores(bool reiniciar)
    {
        for (var i = 0; i < lJugadores.Count; i++)
        {
            var jugador = lJugadores[i];
            jugador._charController.Enabled = false;
            jugador.Transform.Position = lGoSpawnPoints[i].Position;
            jugador._cc.Velocity = Vector3.Zero;
            jugador._charController.Enabled = true;
            jugador.efectoGol = false;
            jugador.anim.SetTrigger(FigureAnimations.Normal);
            jugador.goCamPersonal?.SetActive(false);
            if (reiniciar) jugador.EnviarReiniciarPosicion();
            jugador.RotarPersonaje(AnguloInicial(i));
        }
    }

    /// <summary>Adds the bot as the second footballer, on the host of a single-mode session, and kicks off.</summary>
    public void AddBot()
    {
        var n = _joinedCharacters.Count;
        var inicio = lGoSpawnPoints[n].Position;
        var bot = _runner!.Spawn(_playerTemplate, inicio, Quaternion.Identity, PlayerRef.None,
            (_, o) => o.GetComponent<Ctrl_Player>()!.iEquipoPos = n + 1);
        bot.GetComponent<Ctrl_Player>()!.IniciarBot();
        bot.Transform.Position = inicio;
        IniciarPartido();
        Ctrl_Game.Instance?.ActualizarNombres();
        Ctrl_Game.Instance?.cBuscando?.lPersonajes[0].IniciarConPlayer(bot.GetComponent<Ctrl_Player>()!);
    }

    private static float AnguloInicial(int i) =>
        Ctrl_Game.Instance is { } game && i < game.lAnguloIniPers.Count ? game.lAnguloIniPers[i] : 0;

    private IEnumerator ContrarioEncontrado()
    {
        yield return new WaitForSeconds(1);
        foreach (var jugador in lJugadores) jugador.enemigoEncontrado = true;
    }

    private IEnumerator EsperarIniciarPartido()
    {
        yield return new WaitForSeconds(2);
        RecolocarJugadores(false);
        yield return new WaitForSeconds(3);
        foreach (var jugador in lJugadores) jugador.iniciado = true;
        yield return new WaitForSeconds(1.7f);
        AudioManager.Instance?.PlaySound(Ctrl_Game.Instance?.audio_silbato);
        yield return new WaitForSeconds(1);
        if (_ballTemplate is not null)
            pelota = _runner!.Spawn(_ballTemplate, lGoSpawnPoints[MatchSpawnPoints.IndiceCentro].Position, Quaternion.Identity, _player);
    }

    private IEnumerator EsperarReiniciarPelota()
    {
        yield return new WaitForSeconds(2);
        if (pelota is null) yield break;
        pelota.Transform.Position = lGoSpawnPoints[MatchSpawnPoints.IndiceCentro].Position;
        if (pelota.GetComponent<Kickabout.Engine.Physics.Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
