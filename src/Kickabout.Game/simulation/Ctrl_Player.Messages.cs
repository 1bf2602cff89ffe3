using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Physics;
using Kickabout.Game.Audio;
using Kickabout.Game.Session;
using Kickabout.Net.Messages;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

// The footballer's messages, numbered in this order. A message to every device also runs at once on the sender.
public sealed partial class Ctrl_Player
{
    // A kick: the run's velocity, lifted, times this.
    private const float ElevacionChut = 8;
    private const float FactorChut = 16;

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_SetNickname(string nickName)
    {
        Log.Info("RPC_SetNickname " + nickName);
        nickname = nickName;
    }

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_SetTeam(int iTeam)
    {
        Log.Info("RPC_SetTeam " + iTeam.ToString(System.Globalization.CultureInfo.InvariantCulture));
        iEquipo = iTeam;
    }

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_SetGorro(string sGorro)
    {
        Log.Info("RPC_SetGorro " + sGorro);
        gorro = sGorro;
    }

    [Rpc(RpcSources.InputAuthority, RpcTargets.All)]
    public void RPC_SetOjos(int iOjos)
    {
        Log.Info("RPC_SetOjos " + iOjos.ToString(System.Globalization.CultureInfo.InvariantCulture));
        this.iOjos = iOjos;
    }

    /// <summary>On the host: tells every device that this footballer is back at its place after a goal.</summary>
    public void EnviarReiniciarPosicion() => Rpc(RPC_ReiniciarPosicion);

    /// <summary>The host has put this footballer back at its place after a goal.</summary>
    [Rpc(RpcSources.StateAuthority, RpcTargets.All)]
    public void RPC_ReiniciarPosicion()
    {
        _charController.Enabled = false;
        _cc.Velocity = Vector3.Zero;
        _charController.Enabled = true;
        efectoGol = false;
        anim.SetTrigger("normal");
        goCamPersonal?.SetActive(false);
        Ctrl_Game.Instance?.pGol?.GameObject.SetActive(false);
        EsperarDesbloquear();
        if (AudioManager.Instance is { } audio) audio.PlayMusic(audio.musicaMundo1, 1);
    }

    [Rpc(RpcSources.InputAuthority, RpcTargets.StateAuthority)]
    public void RPC_ChutarPelota(Vector3 vFuerza)
    {
        Log.Info("RPC_ChutarPelota");
        if (Ctrl_Bola.Instance?.body is not { } ball) return;
        ball.Velocity = Vector3.Zero;
        ball.AngularVelocity = Vector3.Zero;
        ball.AddForce(vFuerza, ForceMode.Force);
    }

    /// <summary>Kicks the ball along this footballer's run; the ball itself is not needed. Nothing in play calls it.</summary>
    public void ChutarPelota(Component? ctrl_Bola)
    {
        var v = _cc.Velocity;
        var vFuerza = m_fuerza * (new Vector3(v.X, v.Y + ElevacionChut, v.Z) * FactorChut);
        Rpc(RPC_ChutarPelota, vFuerza);
    }
}
