using System.Collections;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

/// <summary>
/// Plays for this device's own footballer with the bot's choices: switched on, it holds the stick fully over toward
/// its objective every frame, as a thumb would, so the footballer's ordinary tick step moves it, and presses the item
/// button a few seconds after it picks an item up.
/// </summary>
public sealed class Ctrl_Autoplay : Component
{
    private const float IntervaloObjetivo = 0.5f;
    private const float FuerzaStick = 50;

    /// <summary>Closer than this the stick is let go.</summary>
    private const float Llegada = 1f;

    private Ctrl_Player player = null!;
    private GameObject? objetivo;
    private bool posicionandoChute;

    /// <summary>Switches autoplay on for this device's footballer, once it is on the pitch.</summary>
    public static Ctrl_Autoplay? Activar()
    {
        if (Ctrl_Player.Mio is not { } mio) return null;
        var autoplay = mio.GetComponent<Ctrl_Autoplay>() ?? mio.GameObject.AddComponent<Ctrl_Autoplay>();
        autoplay.Enabled = true;
        return autoplay;
    }

    /// <summary>The stick heading, in the footballer's own convention, that runs along <paramref name="direccion"/>.</summary>
    public static float AnguloStick(Vector3 direccion, int lado)
    {
        var angulo = MathF.Atan2(-direccion.X, direccion.Z) * 180 / MathF.PI - (lado == 2 ? 180 : 0);
        return (angulo % 360 + 540) % 360 - 180;
    }

    protected override void OnEnable()
    {
        player = GetComponent<Ctrl_Player>()!;
        StartCoroutine(LoopObjetivo());
        StartCoroutine(LoopUsarItem());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (player is not null) player.fuerzaAct = 0;
    }

    protected override void Update()
    {
        player.fuerzaAct = 0;
        if (Campo() is not { } campo || Ctrl_Game.Instance is { pausado: true } || player.bloqueado) return;
        var balon = ObjetivoBot.Balon();
        if (ObjetivoBot.Desaparecido(objetivo) && !posicionandoChute) Elegir(campo);
        Vector3? destino = posicionandoChute && balon is not null
            ? ObjetivoBot.TrasBalon(balon.Transform.Position, campo.Atacada.Transform.Position)
            : objetivo?.Transform.Position;
        if (destino is not { } d) return;
        var direccion = d - Transform.Position;
        direccion.Y = 0;
        if (direccion.Length() < Llegada) return;
        player.anguloAct = player.anguloObj = AnguloStick(direccion, player.iEquipoPos);
        player.fuerzaAct = FuerzaStick;
    }

    private ObjetivoBot.Campo? Campo() =>
        Ctrl_Game.Instance is { lGoPosPorterias.Count: 3 } game && player.iEquipoPos is 1 or 2
            ? ObjetivoBot.Campo.DeLado(game.lGoPosPorterias, player.iEquipoPos)
            : null;

    private void Elegir(ObjetivoBot.Campo campo) =>
        objetivo = ObjetivoBot.Elegir(campo, Transform.Position, player._cc.Velocity.Length(), ObjetivoBot.Balon(), ObjetivoBot.PowerUpsActivos(),
            objetivo, out posicionandoChute);

    /// <summary>
    /// An item is used 1 to 4 s after its button shows, as the bot uses its own, by pressing that button; while play
    /// stands still or the footballer is stunned or blocked the press waits 1 to 2 s more.
    /// </summary>
    private IEnumerator LoopUsarItem()
    {
        var random = Runtime.Random;
        while (true)
        {
            yield return new WaitUntil(BotonItemVisible);
            yield return new WaitForSeconds(random.Next(1, 5));
            while (Ctrl_Game.Instance is { pausado: true } || player.efectoMareado || player.bloqueado)
                yield return new WaitForSeconds(random.Next(1, 3));
            if (BotonItemVisible()) Ctrl_Game.Instance!.ClickItem();
        }
    }

    private bool BotonItemVisible() => player.itemDisponible > 0 && Ctrl_Game.Instance?.botItem is { GameObject.ActiveInHierarchy: true };

    private IEnumerator LoopObjetivo()
    {
        while (true)
        {
            if (Campo() is { } campo) Elegir(campo);
            yield return new WaitForSeconds(IntervaloObjetivo);
        }
    }
}
