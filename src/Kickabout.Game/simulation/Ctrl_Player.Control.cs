using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Game.Session;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

// Input gathering, the tick step, the dash and its timer calls, turning in place, and the running animation.
public sealed partial class Ctrl_Player
{
    private const float RadPorGrado = 0.017453292f;
    private const float TiempoLento = 0.3f;
    private const float TiempoNormal = 1.2f;
    private const float TiempoRecargaTurbo = 5f;

    /// <summary>This device's record for the tick: the stick and the one-shot requests of <see cref="Mio"/>, which are then cleared.</summary>
    public static NetworkInputData ObtInputData()
    {
        if (Mio is not { IsSpawned: true } mio || mio.bloqueado) return default;
        var data = new NetworkInputData
        {
            dirAngulo = mio.anguloAct + (mio.iEquipoPos == 2 ? 180 : 0),
            fuerza = mio.fuerzaAct,
            turbo = mio.turbo ? 1 : 0,
            disparo = mio.disparo ? 1 : 0,
            activar_fuerza = mio.activar_fuerza ? 1 : 0,
            activar_velocidad = mio.activar_velocidad ? 1 : 0,
            activar_muro = mio.activar_muro ? 1 : 0,
        };
        mio.turbo = mio.disparo = mio.activar_fuerza = mio.activar_velocidad = mio.activar_muro = false;
        return data;
    }

    /// <summary>The tick step: runs only where this tick's record is known, and never for a stunned or blocked footballer.</summary>
    public override void FixedUpdateNetwork()
    {
        if (!GetInput(out NetworkInputData data)) return;
        if (efectoMareado || bloqueado)
        {
            DevolverItem(data);
            return;
        }

        if (data.fuerza > 0)
        {
            var theta = data.dirAngulo * RadPorGrado;
            var dt = Runner.DeltaTime;
            _cc.Move(new Vector3(-data.fuerza * MathF.Sin(theta) * dt, 0, data.fuerza * MathF.Cos(theta) * dt));
            if (data.turbo != 0) Dash();
        }
        else
        {
            _cc.Move(Vector3.Zero);
        }

        UsarPowerUps(data);
    }

    /// <summary>The dash button on the owner's device: requests a dash for the next record and starts the 5 s cooldown.</summary>
    public void ActivarTurbo()
    {
        if (!puedoTurbo) return;
        puedoTurbo = false;
        turbo = true;
        Ctrl_Game.Instance?.ActivarTurbo();
        Invoke(ReactivarTurbo, TiempoRecargaTurbo);
    }

    public void ReactivarTurbo()
    {
        efectoDash = false;
        puedoTurbo = true;
        Ctrl_Game.Instance?.ActivarTurbo();
    }

    /// <summary>The dash's burst is over: the slow cap, and on the host the dash look ends for every device.</summary>
    public void SetVelLenta()
    {
        _cc.MaxSpeed = velMaxLento;
        if (HasStateAuthority) efectoDash = false;
    }

    public void Reactivar() => _cc.MaxSpeed = velMaxNormal;

    public void Parar() => _cc.MaxSpeed = 0;

    /// <summary>Faces the heading <paramref name="angulo"/> at once, on every device.</summary>
    public void RotarPersonaje(float angulo)
    {
        Transform.EulerAngles = new Vector3(0, angulo, 0);
        _cc.Rotation = Transform.Rotation;
        anguloAct = angulo;
    }

    public void OnEfectoDash()
    {
        if (efectoDash && partDash is not null)
        {
            partDash.SetActive(false);
            partDash.SetActive(true);
        }

        anim.SetBool("turbo", efectoDash);
    }

    /// <summary>
    /// The dash: 60 along the run. The cap and its timer calls are made once, on the forward tick; a client that runs
    /// the tick again after a correction only puts its state back as it was.
    /// </summary>
    private void Dash()
    {
        var v = _cc.Velocity;
        _cc.Velocity = v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v) * velMaxTurbo;
        efectoDash = true;
        if (!Runner.IsForward) return;
        _cc.MaxSpeed = velMaxTurbo;
        Invoke(SetVelLenta, TiempoLento);
        Invoke(Reactivar, TiempoNormal);
    }

    /// <summary>The running animation, every frame on every device (the bot's brain sets its own); then a blocked footballer's stick goes slack.</summary>
    private void ActualizarAnimacion()
    {
        if (!isIA) anim.SetFloat("velocidad", efectoMareado ? 0 : _cc.Velocity.Length() / vMovMulti);
        if (bloqueado) fuerzaAct = 0;
    }
}
