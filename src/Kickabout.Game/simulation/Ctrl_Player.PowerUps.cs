using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Simulation;

// The power-up requests of a tick and the power-up notices. Using any one empties the slot; the shot and the
// three effects with their timers are still to come, so each of these does nothing yet.
public sealed partial class Ctrl_Player
{
    private void UsarPowerUps(NetworkInputData data)
    {
        if (data.disparo != 0) DispararTortuga();
        if (data.activar_fuerza != 0) ActivarFuerza();
        if (data.activar_velocidad != 0) ActivarVelocidad();
        if (data.activar_muro != 0) ActivarMuro();
        if (data.disparo != 0 || data.activar_fuerza != 0 || data.activar_velocidad != 0 || data.activar_muro != 0) itemDisponible = -1;
    }

    /// <summary>Fires the turtle shell straight ahead.</summary>
    private void DispararTortuga()
    {
    }

    /// <summary>Starts the strength effect and its 5 s timer.</summary>
    private void ActivarFuerza()
    {
    }

    /// <summary>Starts the speed effect and its 5 s timer.</summary>
    private void ActivarVelocidad()
    {
    }

    /// <summary>Starts the wall effect and its 5 s timer.</summary>
    private void ActivarMuro()
    {
    }

    public void OnEfectoFuerza()
    {
    }

    public void OnEfectoVelocidad()
    {
    }

    /// <summary>The bot's use of the power-up in its hand, as a player's request in its record would use it.</summary>
    public void UsarItem(PowerUp.ePowerUp item)
    {
        switch (item)
        {
            case PowerUp.ePowerUp.disparo: DispararTortuga(); break;
            case PowerUp.ePowerUp.fuerza: ActivarFuerza(); break;
            case PowerUp.ePowerUp.turbo: ActivarVelocidad(); break;
            case PowerUp.ePowerUp.muro: ActivarMuro(); break;
        }

        itemDisponible = -1;
    }

    /// <summary>The bot's wait before it uses the power-up in its hand.</summary>
    private void EsperarUsarObjetoBot()
    {
        if (GetComponent<Ctrl_IA>() is { IsActiveAndEnabled: true } ia) ia.EsperarUsarObjeto();
    }
}
