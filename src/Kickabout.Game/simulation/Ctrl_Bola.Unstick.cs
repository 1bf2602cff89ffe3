using System.Numerics;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Game.Simulation;

// A ball held still in play for a while, pressed into a corner by a footballer running at it or left where nobody
// comes, hops up and out toward the middle.
public sealed partial class Ctrl_Bola
{
    private const float SegundosQuieta = 3f;
    private const float VelocidadQuieta = 0.5f;
    private const float SaltoDesatasco = 12f;
    private const float AvanceDesatasco = 8f;

    private float tiempoQuieta;

    private void Desatascar()
    {
        var quieta = body is not null && !Congelada && Ctrl_Game.Instance is not { pausado: true } && body.Velocity.Length() < VelocidadQuieta;
        tiempoQuieta = quieta ? tiempoQuieta + Runtime.Clock.DeltaTime : 0;
        if (tiempoQuieta < SegundosQuieta || PuntoCentral() is not { } centro) return;
        tiempoQuieta = 0;
        var haciaCentro = Plano(centro - Transform.Position);
        var avance = haciaCentro.Length() > 1 ? Vector3.Normalize(haciaCentro) * AvanceDesatasco : Vector3.Zero;
        body!.Velocity = avance + Vector3.UnitY * SaltoDesatasco;
        BasicSpawner.Instance?.Sucesos.RaiseBallUnstuck();
    }
}
