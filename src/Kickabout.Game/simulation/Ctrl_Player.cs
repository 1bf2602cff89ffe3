using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

/// <summary>
/// A footballer on the pitch: the local player, the remote one or the bot. Its replicated state, messages,
/// control and dash live in the other files of this class, one per concern.
/// </summary>
public sealed partial class Ctrl_Player : NetworkBehaviour
{
    private static readonly RuntimeSlot<Ctrl_Player> MioSlot = new();

    /// <summary>This device's own footballer; unset until it comes into being here.</summary>
    public static Ctrl_Player? Mio { get => MioSlot.Current; private set => MioSlot.Current = value; }

    private static readonly RuntimeSlot<Ctrl_Player> ContrarioSlot = new();

    /// <summary>The other footballer on this device: the remote player or the bot.</summary>
    public static Ctrl_Player? Contrario { get => ContrarioSlot.Current; private set => ContrarioSlot.Current = value; }

    public GameObject goPlayer = null!;
    public NetworkCharacterController _cc = null!;
    public CharacterCollider _charController = null!;
    public Animator anim = null!;
    public float vMovMulti = 15;
    public float anguloAct;
    public float fuerzaAct;
    public float anguloObj;
    public bool turbo;
    public bool disparo;
    public bool activar_fuerza;
    public bool activar_velocidad;
    public bool activar_muro;
    public bool puedoTurbo = true;
    public float velMaxNormal = 20;
    public float velMaxLento = 10;
    public float velMaxTurbo = 60;
    public float m_vel = 1;
    public float m_fuerza = 1;
    public GameObject? imgFlecha;
    public GameObject? partMareado;
    public GameObject? partDash;
    public List<MeshRenderer> lSkinMeshR = [];
    public List<Ctrl_OjosAdorno> lGoEyes = [];
    public GameObject? goCamPersonal;
    public bool bloqueado;
    public Seleccion? seleccion;
    public bool isIA;

    protected override void Awake()
    {
        _cc = GetComponent<NetworkCharacterController>()!;
        _charController = GetComponent<CharacterCollider>()!;
    }

    /// <summary>The creation step, on every device: register the footballer; its owner sends the profile's choices.</summary>
    public override void Spawned()
    {
        BasicSpawner.Instance?.lJugadores.Add(this);
        if (!HasInputAuthority)
        {
            Contrario = this;
            return;
        }

        Mio = this;
        stick = GetComponent<Ctrl_Stick>() ?? GameObject.AddComponent<Ctrl_Stick>();
        var gm = GameManager.Instance;
        Rpc(RPC_SetNickname, gm?.sNombre ?? "");
        Rpc(RPC_SetTeam, (int)(gm?.seleccionAct?.eSeleccion ?? Seleccion.seleccion.none));
        Rpc(RPC_SetGorro, gm?.gorroAct?.sIDGorro ?? "");
        Rpc(RPC_SetOjos, gm?.ojoAct?.iOjos ?? 0);
        Ctrl_Game.Instance?.SetCamera(iEquipoPos);
    }
}
