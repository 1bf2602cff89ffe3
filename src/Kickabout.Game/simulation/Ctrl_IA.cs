using System.Collections;
using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Navigation;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The bot's brain, on the host, switched on by its footballer's <see cref="Ctrl_Player.IniciarBot"/>: every half
/// second it picks an objective, every frame it sends the navigation agent there at the bot's running speed, and it
/// uses an item it picks up a few seconds later. It has no kick: it plays the ball by running onto it.
/// </summary>
public sealed class Ctrl_IA : Component
{
    private const float IntervaloObjetivo = 0.5f;

    public GameObject? goPorteriaDef;
    public GameObject? goPorteriaAtaq;
    public GameObject? goObjAct;
    public Ctrl_Player player = null!;
    public NavigationAgent nAgent = null!;
    public Animator anim = null!;
    public float velNormal;
    public bool posicionandoChute;

    private ObjetivoBot.Campo campo;
    private bool velocidadDoble;

    public void Iniciar()
    {
        player = GetComponent<Ctrl_Player>()!;
        nAgent = GetComponent<NavigationAgent>()!;
        anim = player.anim;
        campo = ObjetivoBot.Campo.DeLado(Ctrl_Game.Instance!.lGoPosPorterias, player.iEquipoPos);
        goPorteriaDef = campo.Defendida;
        goPorteriaAtaq = campo.Atacada;
        goObjAct = goPorteriaDef;
        velNormal = nAgent.Speed;
        nAgent.Enabled = true;
        StartCoroutine(LoopCalcularPosicionObj());
    }

    public void ActualizarPosObj() =>
        goObjAct = ObjetivoBot.Elegir(campo, Transform.Position, nAgent.Velocity.Length(), ObjetivoBot.Balon(), ObjetivoBot.PowerUpsActivos(),
            goObjAct, out posicionandoChute);

    /// <summary>Twice the running speed while the speed power-up lasts.</summary>
    public void ActivarVelocidad(bool activar)
    {
        velocidadDoble = activar;
        nAgent.Speed = VelocidadEnVigor;
    }

    /// <summary>Started on every change of the bot's item: uses it after a wait, or ends at once with none.</summary>
    public void EsperarUsarObjeto() => StartCoroutine(EsperarYUsar());

    public void UsarObjeto() => EsperarUsarObjeto();

    private float VelocidadEnVigor => velocidadDoble ? 2 * velNormal : velNormal;

    protected override void Update()
    {
        var game = Ctrl_Game.Instance;
        var quieto = game is { pausado: true } || player.bloqueado || player.efectoMareado;
        nAgent.Speed = quieto ? 0 : VelocidadEnVigor;

        // It runs through the ball at full speed, and slows down only to stop where it is going.
        var balon = ObjetivoBot.Balon();
        nAgent.AutoBraking = posicionandoChute || goObjAct != balon;
        if (posicionandoChute && balon is not null && goPorteriaAtaq is not null)
        {
            nAgent.SetDestination(ObjetivoBot.TrasBalon(balon.Transform.Position, goPorteriaAtaq.Transform.Position));
        }
        else if (ObjetivoBot.Desaparecido(goObjAct))
        {
            ActualizarPosObj();
        }
        else
        {
            nAgent.SetDestination(goObjAct!.Transform.Position);
        }

        anim.SetFloat("velocidad", nAgent.Velocity.Length() / player.vMovMulti);
    }

    private IEnumerator LoopCalcularPosicionObj()
    {
        while (true)
        {
            yield return new WaitForSeconds(IntervaloObjetivo);
            ActualizarPosObj();
        }
    }

    private IEnumerator EsperarYUsar()
    {
        var random = Runtime.Random;
        yield return new WaitForSeconds(random.Next(1, 5));
        // A stunned bot keeps its item for after the stun, as a stunned player does.
        while (Ctrl_Game.Instance is { pausado: true } || player.efectoMareado) yield return new WaitForSeconds(random.Next(1, 3));
        var item = player.itemDisponible;
        Log.Info(">>>>USAR ITEM BOT " + item);
        player.UsarItem((PowerUp.ePowerUp)item);
        Log.Info(">>>>ITEM USADO " + player.itemDisponible);
    }
}
