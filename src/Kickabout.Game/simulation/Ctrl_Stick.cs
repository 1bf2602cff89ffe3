using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Input;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The owner's controls for its footballer, a local component on that device alone (nothing of it is replicated). Its
/// on-screen stick (a finger, or the mouse, dragged from where it came down) is one binding of the Move action, read
/// with the keys and the gamepad before Update; each frame the footballer's heading and deflection follow Move,
/// whatever works it, and the stick's pictures follow the drag.
/// Stick positions are in pixels from the bottom-left corner, y up.
/// </summary>
public sealed class Ctrl_Stick : Component
{
    private const float ZonaAncho = 0.6f;
    private const float ZonaBandaBaja = 0.3f;
    private const float ZonaTecho = 0.85f;
    /// <summary>The deflection cap: the stick fully over, in pixels.</summary>
    public const float FuerzaMax = 50;
    private const float DistanciaSeguir = 170;
    private const float MezclaBase = 0.3f;
    private const float GiroGradosPorSegundo = 10000;
    private const float GradosPorRad = 57.29578f;

    public bool draging;

    /// <summary>The stick's base: where the finger came down, drawn after it once it strays over 170 px.</summary>
    public Vector2 vPosIni;

    public int idFingerMoving = -1;

    /// <summary>Where the stick's finger is while it drags.</summary>
    public Vector2 vPosDedo;

    private Ctrl_Player player = null!;
    private InputAction move = null!;
    private TouchStick toques = null!;
    private bool moviendo;

    protected override void Awake()
    {
        player = GetComponent<Ctrl_Player>()!;
        move = Runtime.Actions[GameActions.Move];
        toques = new TouchStick(this);
    }

    protected override void OnEnable() => move.AddBinding(toques);

    protected override void OnDisable() => move.RemoveBinding(toques);

    /// <summary>Whether a touch at <paramref name="posicion"/> (bottom-left origin) may start the stick.</summary>
    public bool PosicionTOuckMoverOk(Vector2 posicion)
    {
        var pantalla = Runtime.Input.ScreenSize;
        return (posicion.X < ZonaAncho * pantalla.X || posicion.Y > ZonaBandaBaja * pantalla.Y) && posicion.Y < ZonaTecho * pantalla.Y;
    }

    /// <summary>
    /// From the footballer's Update: while Move is held the heading and deflection follow it (frozen while the match is
    /// paused) and the heading turns toward its aim; when Move is let go the deflection drops to 0.
    /// </summary>
    public void Conducir()
    {
        if (move.IsHeld)
        {
            moviendo = true;
            if (Ctrl_Game.Instance is not { pausado: true })
            {
                var v = move.Value;
                player.anguloObj = MathF.Atan2(v.Y, v.X) * GradosPorRad - 90;
                player.fuerzaAct = move.Deflection * FuerzaMax;
            }

            GirarHaciaObjetivo();
        }
        else if (moviendo)
        {
            moviendo = false;
            player.fuerzaAct = 0;
        }

        if (draging) Ctrl_Game.Instance?.ColocarJoystick(vPosDedo, vPosIni);
        else Ctrl_Game.Instance?.RecolocarJoystick();
    }

    /// <summary>
    /// The touches, once a frame: the first touch inside the zone takes the stick and only that finger drives it after,
    /// wherever it goes; its drag from the base, capped at 50 px, is Move's value over 50.
    /// </summary>
    private bool LeerToques(InputState input, out Vector2 value)
    {
        value = Vector2.Zero;
        Vector2? elegido = null;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended) continue;
            var posicion = new Vector2(touch.Position.X, input.ScreenSize.Y - touch.Position.Y);
            if ((idFingerMoving == -1 && PosicionTOuckMoverOk(posicion)) || touch.FingerId == idFingerMoving)
            {
                elegido = posicion;
                idFingerMoving = touch.FingerId;
            }
        }

        if (elegido is not { } dedo)
        {
            if (draging) (draging, idFingerMoving) = (false, -1);
            return false;
        }

        if (!draging) (draging, vPosIni) = (true, dedo);
        vPosDedo = dedo;
        var d = dedo - vPosIni;
        var largo = d.Length();
        value = largo > FuerzaMax ? d / largo : d / FuerzaMax;
        if (largo > DistanciaSeguir) vPosIni = (1 - MezclaBase) * vPosIni + MezclaBase * dedo;
        return true;
    }

    /// <summary>The heading turns toward its aim the shorter way, at most 10000 degrees a second.</summary>
    private void GirarHaciaObjetivo()
    {
        var paso = Runtime.Clock.DeltaTime * GiroGradosPorSegundo;
        var delta = ((player.anguloObj - player.anguloAct) % 360 + 540) % 360 - 180;
        player.anguloAct = MathF.Abs(delta) <= paso ? player.anguloObj : player.anguloAct + MathF.Sign(delta) * paso;
    }

    /// <summary>The on-screen stick as a binding of Move.</summary>
    private sealed class TouchStick(Ctrl_Stick stick) : InputBinding
    {
        public override bool Read(InputState input, out Vector2 value) => stick.LeerToques(input, out value);
    }
}
