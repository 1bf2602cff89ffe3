using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Physics;

namespace Kickabout.Game.Simulation;

// The owner's stick from the keys, the input record it fills, and the tick step, which pushes the body along the
// heading with a force that grows with the deflection. Headings are world-based, for the broadcast view from the −Z
// touchline: 0 runs toward +z (up the screen), 90 toward −x.
public sealed partial class Ctrl_PlayerPx
{
    private const float RadPorGrado = 0.017453292f;
    private const float GradosPorRad = 57.29578f;

    /// <summary>Force per unit of deflection: a full deflection of 50 pushes with 2000.</summary>
    private const float FuerzaPorDesvio = 40;

    /// <summary>The arrow keys and WASD hold the stick fully over; with Shift held, half over, for a jog.</summary>
    public const float DesvioCompleto = 50;
    public const float DesvioTrote = 25;

    /// <summary>This device's stick for its own footballer: the heading in degrees and the deflection.</summary>
    public float anguloAct;
    public float fuerzaAct;

    /// <summary>This device's record for the tick: the heading and deflection of its stick, no requests.</summary>
    public NetworkInputData ObtInputData() => new() { dirAngulo = anguloAct, fuerza = fuerzaAct };

    /// <summary>The tick step, where this tick's record is known: a push along the heading; none with the stick released.</summary>
    public override void FixedUpdateNetwork()
    {
        if (!GetInput(out NetworkInputData data) || nBody?.Body is not { } body || !(data.fuerza > 0)) return;
        var theta = data.dirAngulo * RadPorGrado;
        var b = data.fuerza * FuerzaPorDesvio;
        body.AddForce(new Vector3(-MathF.Sin(theta) * b, 0, MathF.Cos(theta) * b), ForceMode.Force);
    }

    protected override void Update()
    {
        if (!IsSpawned) return;
        if (miJugador) LeerTeclas();
        MostrarCarrera();
    }

    // Opposite keys cancel on their axis; a diagonal pushes as hard as a straight line.
    private void LeerTeclas()
    {
        var x = Pulsada(Key.Right, Key.D) - Pulsada(Key.Left, Key.A);
        var y = Pulsada(Key.Up, Key.W) - Pulsada(Key.Down, Key.S);
        if (x == 0 && y == 0)
        {
            fuerzaAct = 0;
            return;
        }

        anguloAct = MathF.Atan2(y, x) * GradosPorRad - 90;
        fuerzaAct = Runtime.Input.GetKey(Key.Shift) ? DesvioTrote : DesvioCompleto;
    }

    private int Pulsada(Key a, Key b) => Runtime.Input.GetKey(a) || Runtime.Input.GetKey(b) ? 1 : 0;
}
