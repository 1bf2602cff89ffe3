using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The aiming arrow of the <see cref="Ctrl_PlayerPx"/> on the same object. On the owner's device a left-mouse drag
/// turns it about the screen's axis toward the drag and stretches it with the drag's length, up to 200 px; it shows
/// only while the drag lasts, so never on another device. It is only shown: its heading and length go nowhere else.
/// </summary>
public sealed class Ctrl_FlechaTirar : Component
{
    private const float GradosPorRad = 57.29578f;
    private const float RadPorGrado = 0.017453292f;

    /// <summary>The longest drag that still stretches the arrow, in pixels.</summary>
    public const float FuerzaMax = 200;

    /// <summary>How long the arrow is drawn at length factor 1, in pixels: a drag's length draws an arrow as long.</summary>
    public const float PixelesPorUnidad = 60;

    /// <summary>The mouse is finger 0.</summary>
    private const int Raton = 0;

    /// <summary>How far in front of the camera the arrow hangs, so nothing on the pitch covers it.</summary>
    private const float DistanciaCamara = 8;

    public Ctrl_PlayerPx? player;

    /// <summary>The arrow, drawn one unit long along its +Y, on a holder laid in the screen's plane.</summary>
    public GameObject imgFlecha = null!;

    /// <summary>How high above the footballer's feet the arrow starts.</summary>
    public float alturaFlecha;

    public bool draging;

    /// <summary>Where the drag began, in pixels from the bottom-left corner.</summary>
    public Vector3 vPosIni;

    public float anguloAct;
    public float fuerzaAct;

    protected override void Start() => player = GetComponent<Ctrl_PlayerPx>();

    protected override void Update()
    {
        if (player is { miJugador: true }) Apuntar();
        imgFlecha.SetActive(draging);
    }

    protected override void LateUpdate()
    {
        if (draging) PonerSobreElJugador();
    }

    // A press on the interface (the home button) starts no drag. The drag's first frame already draws its (empty)
    // arrow, so the last drag's arrow never flashes up again.
    private void Apuntar()
    {
        if (Runtime.Input.GetTouch(Raton) is not { } raton) return;
        var posicion = new Vector3(raton.Position.X, Runtime.Input.ScreenSize.Y - raton.Position.Y, 0);
        if (raton.Phase == TouchPhase.Began && !draging && !Runtime.Pointer.IsOverUi(Raton))
        {
            draging = true;
            vPosIni = posicion;
        }

        if (draging)
        {
            var d = posicion - vPosIni;
            anguloAct = MathF.Atan2(d.Y, d.X) * GradosPorRad - 90;
            imgFlecha.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0, anguloAct * RadPorGrado);
            fuerzaAct = MathF.Min(d.Length(), FuerzaMax);
            imgFlecha.Transform.LocalScale = new Vector3(1, fuerzaAct / PixelesPorUnidad, 1);
        }

        if (raton.Phase == TouchPhase.Ended && draging)
        {
            draging = false;
            fuerzaAct = 0;
        }
    }

    /// <summary>
    /// Lays the arrow's holder in the screen's plane, on the line from the camera to the footballer, sized so that one
    /// unit of the arrow is <see cref="PixelesPorUnidad"/> pixels long on the screen.
    /// </summary>
    private void PonerSobreElJugador()
    {
        if (Camera.Main(Runtime) is not { } camara || imgFlecha.Transform.Parent is not { } plano) return;
        var vista = camara.Transform;
        var rayo = Vector3.Normalize(Transform.Position + Vector3.UnitY * alturaFlecha - vista.Position);
        var profundidad = DistanciaCamara * Vector3.Dot(rayo, vista.Forward);
        var unidadesPorPixel = 2 * profundidad * MathF.Tan(camara.FieldOfView * MathF.PI / 360) / Runtime.Input.ScreenSize.Y;
        plano.Position = vista.Position + rayo * DistanciaCamara;
        plano.Rotation = vista.Rotation;
        plano.LocalScale = Vector3.One * (PixelesPorUnidad * unidadesPorPixel);
    }
}
