using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;
using Kickabout.Net.Messages;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Net.State;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The physics-body footballer of the practice pitch: a networked body pushed by forces from its input record, with
/// only a goal count and a nickname. Its control lives in <c>Control</c>, its running look in <c>Figure</c>; its
/// aiming arrow is <see cref="Ctrl_FlechaTirar"/> on the same object.
/// </summary>
public sealed partial class Ctrl_PlayerPx : NetworkBehaviour
{
    /// <summary>The networked body of this object, taken when the component starts.</summary>
    public NetworkRigidbody? nBody;

    /// <summary>This device owns the footballer.</summary>
    public bool miJugador;

    [Networked(Slot = 0, OnChanged = nameof(GolMetido))]
    public int numGoles { get => GetInt(); set => SetInt(value); }

    [Networked(Slot = 1, OnChanged = nameof(NombreCambiado))]
    public string nickname { get => GetText(); set => SetText(value); }

    protected override void Start()
    {
        nBody = GetComponent<NetworkRigidbody>();
        if (IsSpawned) numGoles = 0;
    }

    /// <summary>The creation step, on every device: the owner sends the profile's nickname to the host and puts on its kit.</summary>
    public override void Spawned()
    {
        Log.Info("Ctrl_PlayerPx spawned " + Object.Id);
        miJugador = HasInputAuthority;
        if (!miJugador) return;
        var nombre = GameManager.Instance?.sNombre ?? "";
        Log.Info("<<miJugador " + nombre);
        Rpc(RPC_SetNickname, nombre);
        VestirConElPerfil();
    }

    [Rpc(RpcSources.InputAuthority, RpcTargets.StateAuthority)]
    public void RPC_SetNickname(string nickName)
    {
        Log.Info("RPC_SetNickname " + nickName);
        nickname = nickName;
    }

    private void GolMetido()
    {
        Log.Info("gol metido!");
        IPitchScreen.Current?.ActualizarPuntuacion();
    }

    private void NombreCambiado()
    {
        Log.Info("NombreCambiado! static");
        OnNombreCambiado();
    }

    public void OnNombreCambiado()
    {
        Log.Info("OnNombreCambiado");
        IPitchScreen.Current?.ActualizarNombres();
    }
}
