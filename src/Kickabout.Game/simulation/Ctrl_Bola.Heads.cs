using System.Numerics;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Game.Simulation;

// A ball come to rest on a footballer's head rolls off it, faster than a footballer runs: a footballer who runs to
// where the ball is would otherwise stay under it and carry it on its head for the rest of the match.
public sealed partial class Ctrl_Bola
{
    private const float VelocidadCaida = 24f;
    private const float SaltoCaida = 4f;

    /// <summary>How still the ball must be, up or down, to count as resting on a head.</summary>
    private const float VelocidadReposo = 1.5f;

    private void CaerDeCabezas()
    {
        if (body is null || Congelada || MathF.Abs(body.Velocity.Y) > VelocidadReposo) return;
        if (BasicSpawner.Instance is not { } spawner) return;
        var bola = Transform.Position;
        foreach (var jugador in spawner.lJugadores)
        {
            if (jugador._charController is not { } cuerpo) continue;
            var escala = jugador.Transform.LossyScale;
            var cima = jugador.Transform.Position.Y + (cuerpo.Center.Y + cuerpo.Height / 2) * escala.Y;
            var lado = Plano(bola - jugador.Transform.Position);
            var sobreLaCabeza = MathF.Abs(bola.Y - cima - PitchLayout.BallRadius) < 0.3f && lado.Length() < cuerpo.Radius * escala.X;
            if (!sobreLaCabeza) continue;
            var fuera = Vector3.Normalize(lado.Length() > 0.05f ? lado : Plano(jugador.Transform.Forward));
            body.Velocity = fuera * VelocidadCaida + Vector3.UnitY * SaltoCaida;
            spawner.Sucesos.RaiseBallRolledOffHead();
            return;
        }
    }

    /// <summary>The part of <paramref name="v"/> along the ground.</summary>
    private static Vector3 Plano(Vector3 v) => v with { Y = 0 };
}
