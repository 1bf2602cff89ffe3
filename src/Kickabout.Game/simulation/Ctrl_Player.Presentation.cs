using System.Collections;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Game.Simulation;

// The footballer's looks from its replicated state: kit and stadium colours, hat, eyes; the celebration and the
// crying after a goal, the block around the restart, and the kick-off countdown.
public sealed partial class Ctrl_Player
{
    private const float TiempoLlorar = 3.5f;
    private const float EsperaDesbloqueo = 2f;

    /// <summary>Dresses the footballer in its team's kit (the alternative one on side 2 when both sides chose the same team) and its side of the stadium.</summary>
    public void OnEquipoCambiado()
    {
        var gm = GameManager.Instance;
        seleccion = gm?.ObtSeleccion((Seleccion.seleccion)iEquipo);
        if (seleccion is null) return;
        var game = Ctrl_Game.Instance;
        var mismoEquipo = iEquipoPos == 2 && game is not null && ReferenceEquals(seleccion, game.lSelecciones[0]);
        var kit = mismoEquipo ? seleccion.matEquipacion2 : seleccion.matEquipacion1;
        var campo = mismoEquipo ? seleccion.matCampo2 : seleccion.matCampo1;
        foreach (var renderer in lSkinMeshR) renderer.Material = kit;
        if (game is null || iEquipoPos is not (1 or 2)) return;
        MostrarEquipo(game, seleccion);
        foreach (var renderer in game.lMREstadio[iEquipoPos - 1]) renderer.Material = campo;
    }

    /// <summary>Shows the hat named by <see cref="gorro"/>; no other hat is hidden here.</summary>
    public void OnGorroCambiado()
    {
        Log.Info(">>--OnGorroCambiado " + gorro);
        goPlayer.Transform.Find(gorro)?.GameObject.SetActive(true);
    }

    /// <summary>Shows only the eye set of <see cref="iOjos"/>'s kind, dressed with that record.</summary>
    public void OnOjosCambiado()
    {
        if (GameManager.Instance?.ObtOjos(iOjos) is not { } ojos) return;
        var tipo = (int)ojos.tipo;
        if (tipo >= lGoEyes.Count) return;
        lGoEyes[tipo].SetOjos(ojos);
        for (var i = 0; i < lGoEyes.Count; i++) lGoEyes[i].GameObject.SetActive(i == tipo);
    }

    /// <summary>The scorer celebrates at the celebration spot while the goal panel opens and play stands still.</summary>
    public void AnimacionGol()
    {
        m_fuerza = 1;
        Transform.LocalScale = Vector3.One;
        goCamPersonal?.SetActive(true);
        anim.SetTrigger(FigureAnimations.Celeb(Runtime.Random.Next(1, 10)));
        if (BasicSpawner.Instance is { lGoSpawnPoints.Count: > MatchSpawnPoints.IndiceCelebracion } spawner)
        {
            var spot = spawner.lGoSpawnPoints[MatchSpawnPoints.IndiceCelebracion].Position;
            Transform.Position = spot;
            var mira = spawner.lGoSpawnPoints[MatchSpawnPoints.IndiceLado1].Position - spot;
            mira.Y = 0;
            if (mira != Vector3.Zero) Transform.Rotation = Transform.LookRotation(Vector3.Normalize(mira), Vector3.UnitY);
        }

        if (Ctrl_Game.Instance is { } game)
        {
            if (seleccion is not null) game.pGol?.GolEquipo(iEquipoPos, seleccion.colorSerpentinas, seleccion.sBanderaGrande, iEquipoPos == Mio?.iEquipoPos);
            game.pausado = true;
            game.RecolocarJoystick();
            game.MostrarControles(false);
        }

        if (Mio is { } mio) mio.bloqueado = true;
        if (Contrario is { } contrario) contrario.bloqueado = true;
        AudioManager.Instance?.StopMusic(true);
    }

    /// <summary>The footballer who conceded cries at its own side's place for 3.5 s.</summary>
    public void Llorar()
    {
        var lugar = iEquipoPos - 1;
        if (Runner is { IsServer: true } && lugar >= 0 && BasicSpawner.Instance is { } spawner && lugar < spawner.lGoSpawnPoints.Count)
        {
            Transform.Position = spawner.lGoSpawnPoints[lugar].Position;
            RotarPersonaje(Ctrl_Game.Instance is { } game && lugar < game.lAnguloIniPers.Count ? game.lAnguloIniPers[lugar] : 0);
        }

        anim.SetTrigger(FigureAnimations.Llorar);
        StartCoroutine(EsperarDejarLLorar());
    }

    /// <summary>After the put-back: the controls come back, and 2 s later play resumes with one whistle.</summary>
    public void EsperarDesbloquear() => StartCoroutine(Desbloquear());

    /// <summary>The kick-off countdown: the searching screen plays its way out and the countdown shows for 2.5 s.</summary>
    public void OnIniciarPartido()
    {
        Ctrl_Game.Instance?.cBuscando?.anim?.SetTrigger(FigureAnimations.Out);
        StartCoroutine(EsperarOcultarCountdown());
    }

    /// <summary>On the host, for the bot's footballer: a random team, eyes, hat and nickname, and its brain switched on.</summary>
    public void IniciarBot()
    {
        var gm = GameManager.Instance!;
        var random = Runtime.Random;
        var sorteada = gm.lSelecciones[random.Next(gm.lSelecciones.Count)];
        seleccion = gm.ObtSeleccion(sorteada.eSeleccion);
        iEquipo = (int)sorteada.eSeleccion;
        if (Ctrl_Game.Instance is { } game && seleccion is not null && iEquipoPos is 1 or 2) MostrarEquipo(game, seleccion);
        iOjos = gm.lOjos[random.Next(gm.lOjos.Count)].iOjos;
        gorro = gm.lGorros[random.Next(gm.lGorros.Count)].sIDGorro;
        nickname = ObtNombreRandom();
        var ia = GetComponent<Ctrl_IA>()!;
        ia.Enabled = true;
        isIA = true;
        ia.Iniciar();
    }

    /// <summary>A random line of the bot nicknames; a blank line gives an empty name.</summary>
    public string ObtNombreRandom()
    {
        var lineas = Content.ContentResources.ReadText("NamesIA").Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        return lineas[Runtime.Random.Next(lineas.Length)];
    }

    private void MostrarEquipo(Ctrl_Game game, Seleccion equipo)
    {
        var i = iEquipoPos - 1;
        if (i < game.lTxtEquipos.Count) game.lTxtEquipos[i].Text = GameManager.Instance?.ObtTraduccion(equipo.nombre) ?? equipo.nombre;
        game.lSelecciones[i] = equipo;
        if (i < game.lImgEquipos.Count) game.lImgEquipos[i].Texture = equipo.sBandera;
    }

    private IEnumerator EsperarDejarLLorar()
    {
        yield return new WaitForSeconds(TiempoLlorar);
        anim.SetTrigger(FigureAnimations.NoLlorar);
    }

    private IEnumerator Desbloquear()
    {
        var game = Ctrl_Game.Instance;
        game?.MostrarControles(true);
        yield return new WaitForSeconds(EsperaDesbloqueo);
        bloqueado = false;
        // Both footballers are released at the same moment: the first release resumes play, and only once.
        if (game is not { pausado: true }) yield break;
        game.pausado = false;
        Ctrl_Bola.Instance?.ReactivarBola();
        AudioManager.Instance?.PlaySound(game.audio_silbato, 1, true);
    }

    private IEnumerator EsperarOcultarCountdown()
    {
        var countdown = Ctrl_Game.Instance?.goCountdown;
        countdown?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        Ctrl_Game.Instance?.cBuscando?.GameObject.SetActive(false);
        yield return new WaitForSeconds(2);
        countdown?.SetActive(false);
    }

    /// <summary>The ball's goal look, when this footballer has just scored.</summary>
    private void EfectoGolPelota() => Ctrl_Bola.Instance?.EfectoGol();
}
