using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Game.Core.Input;

namespace Kickabout.Game.Simulation;

// The owner's stick from the Move action, the input record it fills, and the tick step, which pushes the body along the
// heading with a force that grows with the deflection. Headings are world-based, for the broadcast view from the −Z
// touchline: 0 runs toward +z (up the screen), 90 toward −x.
public sealed partial class Ctrl_PlayerPx
{
    private const float RadPorGrado = 0.017453292f;
    private const float GradosPorRad = 57.29578f;

    /// <summary>Force per unit of deflection: a full deflection of 50 pushes with 2000.</summary>
    private const float FuerzaPorDesvio = 40;

    /// <summary>Move held fully over (the keys, a gamepad stick at full tilt) holds the stick fully over; with Jog held, half over.</summary>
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
        if (miJugador) LeerMovimiento();
        MostrarCarrera();
    }

    // A gamepad stick tilted part way pushes as much less; opposite keys cancel and a diagonal pushes as hard as a straight line.
    private void LeerMovimiento()
    {
        var move = Runtime.Actions[GameActions.Move];
        var v = move.Value;
        if (v == Vector2.Zero)
        {
            fuerzaAct = 0;
            return;
        }

        anguloAct = MathF.Atan2(v.Y, v.X) * GradosPorRad - 90;
        fuerzaAct = move.Deflection * (Runtime.Actions[GameActions.Jog].IsHeld ? DesvioTrote : DesvioCompleto);
    }
}
