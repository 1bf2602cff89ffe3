using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Simulation;

// Using an item: a human's button sets a request that the tick step applies, the bot applies it at once. The
// effects end 5 s later by timer calls made where the state is decided, on the host: the owner's device predicts the
// start in its tick step, which the host's state confirms, but its own timer would put its copy back and forth
// while snapshots still say the effect runs.
public sealed partial class Ctrl_Player
{
    private const float DuracionEfecto = 5f;
    private const float VelocidadTortuga = 50f;
    private const float DistanciaTortuga = 6f;
    private const float EscalaFuerza = 1.5f;
    private const float FactorFuerza = 2;

    public NetworkPrefab? pfTortuga;
    public GameObject? partFuerza;
    public GameObject? partVelocidad;

    /// <summary>Uses a turtle shell.</summary>
    public void Disparar() => Usar(ref disparo, DispararTortuga);

    public void ActivarFuerza() => Usar(ref activar_fuerza, EmpezarFuerza);

    public void ActivarVelocidad() => Usar(ref activar_velocidad, EmpezarVelocidad);

    public void ActivarMuro() => Usar(ref activar_muro, EmpezarMuro);

    /// <summary>Uses the item of kind <paramref name="item"/>; no item (−1 or 0) does nothing.</summary>
    public void UsarItem(PowerUp.ePowerUp item)
    {
        switch (item)
        {
            case PowerUp.ePowerUp.disparo: Disparar(); break;
            case PowerUp.ePowerUp.fuerza: ActivarFuerza(); break;
            case PowerUp.ePowerUp.turbo: ActivarVelocidad(); break;
            case PowerUp.ePowerUp.muro: ActivarMuro(); break;
        }
    }

    public void DesactivarFuerza() => efectoFuerza = false;

    public void DesactivarVelocidad() => efectoVelocidad = false;

    /// <summary>The goal grows back, and a speed effect still running ends with it.</summary>
    public void DesactivarMuro()
    {
        porteriaActivada = false;
        efectoVelocidad = false;
    }

    /// <summary>Strength's look on every device: the effect, double push on the ball and half as big again.</summary>
    public void OnEfectoFuerza()
    {
        partFuerza?.SetActive(efectoFuerza);
        m_fuerza = efectoFuerza ? FactorFuerza : 1;
        Transform.LocalScale = Vector3.One * (efectoFuerza ? EscalaFuerza : 1);
        if (efectoFuerza) PlaySound(Ctrl_Game.Instance?.audio_grande);
    }

    /// <summary>Speed's look on every device: the trail, and the running cap doubled; the bot's brain runs twice as fast.</summary>
    public void OnEfectoVelocidad()
    {
        partVelocidad?.SetActive(efectoVelocidad);
        m_vel = efectoVelocidad ? 2 : 1;
        _cc.MaxSpeed = m_vel * velMaxNormal;
        if (efectoVelocidad) PlaySound(Ctrl_Game.Instance?.audio_turbo);
        if (isIA) GetComponent<Ctrl_IA>()?.ActivarVelocidad(efectoVelocidad);
    }

    /// <summary>On the host, hit by a shell: the footballer stands still for 3 s.</summary>
    public void Stunear()
    {
        Log.Info(">Stunear orco");
        efectoMareado = true;
        Ctrl_Game.Instance?.EsperarQuitarMareo(this);
    }

    /// <summary>The tick step's power-up requests; any one of them empties the slot.</summary>
    private void UsarPowerUps(NetworkInputData data)
    {
        if (data.disparo != 0) DispararTortuga();
        if (data.activar_fuerza != 0) EmpezarFuerza();
        if (data.activar_velocidad != 0) EmpezarVelocidad();
        if (data.activar_muro != 0) EmpezarMuro();
        if (PideItem(data)) itemDisponible = -1;
    }

    /// <summary>A human's press sets the request for its next record; the bot uses the item at once.</summary>
    private void Usar(ref bool peticion, Action empezar)
    {
        if (!isIA)
        {
            peticion = true;
            return;
        }

        empezar();
        itemDisponible = -1;
    }

    private static bool PideItem(NetworkInputData data) =>
        data.disparo != 0 || data.activar_fuerza != 0 || data.activar_velocidad != 0 || data.activar_muro != 0;

    /// <summary>
    /// A stunned or blocked footballer's tick drops its item request and the item stays in hand, so on the owner's
    /// device the item button comes back for a later press.
    /// </summary>
    private void DevolverItem(NetworkInputData data)
    {
        if (PideItem(data) && HasInputAuthority && Runner.IsForward) Ctrl_Game.Instance?.DevolverItem();
    }

    /// <summary>
    /// The shell leaves 6 ahead, facing back at its shooter, at 50 units/s. Only the host creates it: the owner's
    /// device runs this step ahead of the host too, and its shell is the one the host's spawn brings.
    /// </summary>
    private void DispararTortuga()
    {
        if (pfTortuga is null || !HasStateAuthority) return;
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        Runner.Spawn(pfTortuga, Transform.Position + DistanciaTortuga * forward, Transform.LookRotation(-forward, Vector3.UnitY),
            Object.InputAuthority, (_, o) => o.GetComponent<Tortuga>()!.Init(VelocidadTortuga * forward));
    }

    private void EmpezarFuerza()
    {
        efectoFuerza = true;
        if (HasStateAuthority) Invoke(DesactivarFuerza, DuracionEfecto);
    }

    private void EmpezarVelocidad()
    {
        efectoVelocidad = true;
        if (HasStateAuthority) Invoke(DesactivarVelocidad, DuracionEfecto);
    }

    private void EmpezarMuro()
    {
        porteriaActivada = true;
        if (HasStateAuthority) Invoke(DesactivarMuro, DuracionEfecto);
    }

    /// <summary>The bot's wait before it uses the power-up in its hand.</summary>
    private void EsperarUsarObjetoBot()
    {
        if (GetComponent<Ctrl_IA>() is { IsActiveAndEnabled: true } ia) ia.EsperarUsarObjeto();
    }

    private static void PlaySound(Engine.Audio.AudioClip? clip) => AudioManager.Instance?.PlaySound(clip);
}
