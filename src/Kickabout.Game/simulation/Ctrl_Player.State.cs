/*
 * Holds the footballer's replicated state and turns each change of it into looks, sound or screen
 * updates. Tick steps, timer calls and messages elsewhere in the class write the properties; the
 * method named in a property's OnChanged then runs, mostly just passing on to a public On… method
 * that reads the new value back from the property. Effects therefore belong in these handlers
 * rather than beside the write, or the other devices would miss them. Handlers that touch this
 * device's own controls first compare the footballer with Mio.
 */
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Net.State;
using Kickabout.Game.Audio;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

// The replicated block, in its order, and the change notifications, which run on every device.
public sealed partial class Ctrl_Player
{
    [Networked(Slot = 0, OnChanged = nameof(GolMetido))]
    public int numGoles { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 1, OnChanged = nameof(NombreCambiado))]
    public string nickname { get => GetText(); set => SetText(value); }

    /// <summary>
    /// The side, 1 or 2, used less one as a list index: side 2 reads entry 1 of the stadium
    /// renderers. Kit and stadium colours are picked when iEquipo changes, from the side held at
    /// that moment.
    /// </summary>
    [Networked(Slot = 2, OnChanged = nameof(SetEquipo))]
    public int iEquipoPos { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 3, OnChanged = nameof(EfectoGol))]
    public bool efectoGol { get => GetBool(); set => SetBool(value); }

    [Networked(Slot = 4, OnChanged = nameof(EfectoMareado))]
    public bool efectoMareado { get => GetBool(); set => SetBool(value); }

    /// <summary>
    /// Set by the dash and cleared on the host when the 0.3 s burst ends, so that the next dash is
    /// a change again and restarts the particles.
    /// </summary>
    [Networked(Slot = 5, OnChanged = nameof(EfectoDash))]
    public bool efectoDash { get => GetBool(); set => SetBool(value); }

    /// <summary>
    /// The kind in hand as a PowerUp.ePowerUp number; using an item sets -1, which matches no kind.
    /// </summary>
    [Networked(Slot = 6, OnChanged = nameof(ItemCambiado))]
    public int itemDisponible { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 7, OnChanged = nameof(EfectoFuerza))]
    public bool efectoFuerza { get => GetBool(); set => SetBool(value); }

    [Networked(Slot = 8, OnChanged = nameof(EfectoVelocidad))]
    public bool efectoVelocidad { get => GetBool(); set => SetBool(value); }

    [Networked(Slot = 9, OnChanged = nameof(ActivarPorteria))]
    public bool porteriaActivada { get => GetBool(); set => SetBool(value); }

    /// <summary>
    /// The chosen team as a Seleccion.seleccion number, not the side, which is iEquipoPos.
    /// </summary>
    [Networked(Slot = 10, OnChanged = nameof(EquipoCambiado))]
    public int iEquipo { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 11, OnChanged = nameof(GorroCambiado))]
    public string gorro { get => GetText(); set => SetText(value); }

    [Networked(Slot = 12, OnChanged = nameof(OjosCambiado))]
    public int iOjos { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 13, OnChanged = nameof(IniciarPartido))]
    public bool iniciado { get => GetBool(); set => SetBool(value); }

    [Networked(Slot = 14, OnChanged = nameof(EnemigoEncontrado))]
    public bool enemigoEncontrado { get => GetBool(); set => SetBool(value); }

    [Networked(Slot = 15, OnChanged = nameof(CodigoReplay))]
    public string codigoSiguienteReplay { get => GetText(); set => SetText(value); }

    /// <summary>
    /// Runs on the scorer's footballer and doesn't look at the count, so any change of numGoles
    /// plays as a goal.
    /// </summary>
    private void GolMetido()
    {
        Log.Info("gol metido!");
        Ctrl_Game.Instance?.ActualizarPuntuacion();
        AnimacionGol();
        // If the rival scores, this is not Mio: the local footballer cries and the conceded-goal
        // sound plays. If Mio scores, Contrario cries instead.
        var scorerIsMine = this == Mio;
        (scorerIsMine ? Contrario : Mio)?.Llorar();
        if (Ctrl_Game.Instance is { } game) AudioManager.Instance?.PlaySound(scorerIsMine ? game.audio_Gol : game.audio_Gol_contra);
    }

    private void NombreCambiado()
    {
        Log.Info("NombreCambiado! static");
        OnNombreCambiado();
    }

    public void OnNombreCambiado()
    {
        Log.Info("OnNombreCambiado");
        Ctrl_Game.Instance?.ActualizarNombres();
    }

    private void SetEquipo() => OnSetEquipo();

    public void OnSetEquipo()
    {
    }

    private void EfectoGol() => OnEfectoGol();

    public void OnEfectoGol()
    {
        // The put-back after a goal sets the flag to false, which also lands here and must not
        // replay the ball's look.
        if (efectoGol) EfectoGolPelota();
    }

    private void EfectoMareado() => OnEfectoMareado();

    public void OnEfectoMareado()
    {
        Log.Info("OnEfectoMareado");
        partMareado?.SetActive(efectoMareado);
        // Both footballers get the stun particles, but the item button belongs to the local one
        // alone. This runs at the stun's start and end; the sound is for the start only.
        if (this == Mio) Ctrl_Game.Instance?.ItemMareado(efectoMareado);
        if (efectoMareado && Ctrl_Game.Instance is { } game) AudioManager.Instance?.PlaySound(game.audio_disparo);
    }

    private void EfectoDash() => OnEfectoDash();

    private void ItemCambiado() => OnItemCambiado();

    public void OnItemCambiado()
    {
        if (this == Mio) Ctrl_Game.Instance?.SetItemAct(itemDisponible);
        // Emptying the slot starts the bot's wait too; it ends in UsarItem(-1), which does
        // nothing.
        if (isIA) EsperarUsarObjetoBot();
    }

    private void EfectoFuerza() => OnEfectoFuerza();

    private void EfectoVelocidad() => OnEfectoVelocidad();

    private void ActivarPorteria() => OnActivarPorteria();

    public void OnActivarPorteria() => Ctrl_Game.Instance?.SetPorteriaJugadorSmall(iEquipoPos, porteriaActivada);

    private void EquipoCambiado()
    {
        Log.Info("-----EQUIPO CAMBIADOOOOO ");
        OnEquipoCambiado();
    }

    private void GorroCambiado() => OnGorroCambiado();

    private void OjosCambiado() => OnOjosCambiado();

    private void IniciarPartido() => OnIniciarPartido();

    private void EnemigoEncontrado() => OnEnemigoEncontrado();

    /// <summary>The searching screen shows the rival that was found.</summary>
    public void OnEnemigoEncontrado() => Ctrl_Game.Instance?.cBuscando?.ActualizarContrario();

    private void CodigoReplay() => OnCodigoReplay();

    public void OnCodigoReplay()
    {
        if (GameManager.Instance is { } gm) gm.sCodijoJuego = codigoSiguienteReplay;
    }
}
