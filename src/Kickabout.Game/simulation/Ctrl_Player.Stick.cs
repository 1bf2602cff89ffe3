using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Session;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Simulation;

// The on-screen stick on the owner's device, every frame: a finger (or the mouse) dragged from where it came
// down gives a heading and a deflection. On the desktop the arrow keys and WASD give the same; Space, the dash,
// is read by the match controller.
// Stick positions are in pixels from the bottom-left corner, y up.
public sealed partial class Ctrl_Player
{
    private const float ZonaAncho = 0.6f;
    private const float ZonaBandaBaja = 0.3f;
    private const float ZonaTecho = 0.85f;
    /// <summary>The stick's reach: its deflection goes from 0 to this.</summary>
    internal const float FuerzaMax = 50;
    private const float DistanciaSeguir = 170;
    private const float MezclaBase = 0.3f;
    private const float GiroGradosPorSegundo = 10000;
    private const float GradosPorRad = 57.29578f;

    private static readonly Key[] TeclasMovimiento = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    private bool teclado;

    /// <summary>Whether a touch at <paramref name="posicion"/> (bottom-left origin) may start the stick.</summary>
    public bool PosicionTOuckMoverOk(Vector2 posicion)
    {
        var pantalla = Runtime.Input.ScreenSize;
        return (posicion.X < ZonaAncho * pantalla.X || posicion.Y > ZonaBandaBaja * pantalla.Y) && posicion.Y < ZonaTecho * pantalla.Y;
    }

    protected override void Update()
    {
        if (!IsSpawned) return;
        if (HasInputAuthority)
        {
            MoverStick();
            MoverConTeclado();
        }

        imgFlecha?.SetActive(HasInputAuthority && draging);
        ActualizarAnimacion();
    }

    private void MoverStick()
    {
        Vector2? elegido = null;
        foreach (var touch in Runtime.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended) continue;
            var posicion = DesdeAbajo(touch.Position);
            if ((idFingerMoving == -1 && PosicionTOuckMoverOk(posicion)) || touch.FingerId == idFingerMoving)
            {
                elegido = posicion;
                idFingerMoving = touch.FingerId;
            }
        }

        if (elegido is not { } dedo)
        {
            if (draging)
            {
                draging = false;
                fuerzaAct = 0;
                idFingerMoving = -1;
            }

            Ctrl_Game.Instance?.RecolocarJoystick();
            return;
        }

        if (!draging)
        {
            draging = true;
            vPosIni = dedo;
        }

        var d = dedo - vPosIni;
        if (Ctrl_Game.Instance is not { pausado: true })
        {
            anguloObj = MathF.Atan2(d.Y, d.X) * GradosPorRad - 90;
            fuerzaAct = MathF.Min(d.Length(), FuerzaMax);
        }

        if (d.Length() > DistanciaSeguir) vPosIni = (1 - MezclaBase) * vPosIni + MezclaBase * dedo;
        GirarHaciaObjetivo();
        Ctrl_Game.Instance?.ColocarJoystick(dedo, vPosIni);
    }

    /// <summary>
    /// Arrow keys and WASD hold the stick fully over in their direction while no finger drives it; opposite keys held
    /// together cancel on their axis, and a diagonal runs as fast as a straight line.
    /// </summary>
    private void MoverConTeclado()
    {
        var input = Runtime.Input;
        if (draging) return;
        var x = Pulsada(Key.Right, Key.D) - Pulsada(Key.Left, Key.A);
        var y = Pulsada(Key.Up, Key.W) - Pulsada(Key.Down, Key.S);
        if (!TeclasMovimiento.Any(input.GetKey))
        {
            if (teclado) fuerzaAct = 0;
            teclado = false;
            return;
        }

        teclado = true;
        if (Ctrl_Game.Instance is { pausado: true }) return;
        if (x == 0 && y == 0)
        {
            fuerzaAct = 0;
            return;
        }

        anguloObj = MathF.Atan2(y, x) * GradosPorRad - 90;
        fuerzaAct = FuerzaMax;
        GirarHaciaObjetivo();
    }

    private int Pulsada(Key a, Key b) => Runtime.Input.GetKey(a) || Runtime.Input.GetKey(b) ? 1 : 0;

    private Vector2 DesdeAbajo(Vector2 pantalla) => new(pantalla.X, Runtime.Input.ScreenSize.Y - pantalla.Y);

    /// <summary><see cref="anguloAct"/> turns toward <see cref="anguloObj"/> the shorter way, at most 10000 degrees a second.</summary>
    private void GirarHaciaObjetivo()
    {
        var paso = Runtime.Clock.DeltaTime * GiroGradosPorSegundo;
        var delta = ((anguloObj - anguloAct) % 360 + 540) % 360 - 180;
        anguloAct = MathF.Abs(delta) <= paso ? anguloObj : anguloAct + MathF.Sign(delta) * paso;
    }
}
