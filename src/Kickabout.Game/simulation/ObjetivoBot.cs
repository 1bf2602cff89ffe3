using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Game.Session;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The bot's choice of where to run, shared by its brain and the local player's autoplay: a power-up close by, its
/// own goal, the ball, or the point behind the ball from which a run through it heads for the goal it attacks.
/// </summary>
public static class ObjetivoBot
{
    public const float DistanciaPowerUp = 20;
    public const float VelocidadMinima = 8;
    public const float DistanciaTrasBalon = 8;

    /// <summary>The goal defended, the goal attacked and the pitch's middle mark, as seen by one side.</summary>
    public readonly record struct Campo(GameObject Defendida, GameObject Atacada, GameObject Centro)
    {
        /// <summary>The side's goals from the match controller's marks: entry 0 is side 2's own goal, entry 1 side 1's.</summary>
        public static Campo DeLado(IReadOnlyList<GameObject> marcas, int lado) =>
            lado == 2 ? new Campo(marcas[0], marcas[1], marcas[2]) : new Campo(marcas[1], marcas[0], marcas[2]);

        /// <summary>Whether a point lies in the defended half: beyond the middle mark on the defended goal's side.</summary>
        public bool EnMitadDefendida(Vector3 punto)
        {
            var haciaDefensa = Defendida.Transform.Position - Centro.Transform.Position;
            return Vector3.Dot(punto - Centro.Transform.Position, haciaDefensa) > 0;
        }
    }

    /// <summary>
    /// The objective for a footballer at <paramref name="yo"/> moving at <paramref name="velocidad"/>: the nearest
    /// power-up when it is under 20 away; with no ball, <paramref name="actual"/>; else the ball or its own goal in its
    /// own half, and in the other half the ball, or the middle mark with <paramref name="posicionandoChute"/> set when it
    /// stands between the ball and the goal it attacks and runs faster than 8.
    /// </summary>
    public static GameObject? Elegir(Campo campo, Vector3 yo, float velocidad, GameObject? balon, IEnumerable<GameObject> powerUps,
        GameObject? actual, out bool posicionandoChute)
    {
        posicionandoChute = false;
        GameObject? cercano = null;
        var distanciaMin = 100000000f;
        foreach (var powerUp in powerUps)
        {
            var distancia = Vector3.Distance(yo, powerUp.Transform.Position);
            if (distancia < distanciaMin) (cercano, distanciaMin) = (powerUp, distancia);
        }

        if (cercano is not null && distanciaMin < DistanciaPowerUp) return cercano;
        if (balon is null) return actual;

        var pBalon = balon.Transform.Position;
        if (campo.EnMitadDefendida(pBalon))
        {
            var pDef = campo.Defendida.Transform.Position;
            return Vector3.Distance(yo, pDef) < Vector3.Distance(pBalon, pDef) && velocidad > VelocidadMinima ? balon : campo.Defendida;
        }

        var pAtaq = campo.Atacada.Transform.Position;
        if (Vector3.Distance(yo, pAtaq) < Vector3.Distance(pBalon, pAtaq) && velocidad > VelocidadMinima)
        {
            posicionandoChute = true;
            return campo.Centro;
        }

        return balon;
    }

    /// <summary>The point 8 behind the ball as seen from the attacked goal.</summary>
    public static Vector3 TrasBalon(Vector3 balon, Vector3 porteriaAtacada)
    {
        var desde = balon - porteriaAtacada;
        return desde == Vector3.Zero ? balon : balon + DistanciaTrasBalon * Vector3.Normalize(desde);
    }

    /// <summary>Whether an objective is gone: none, or an object taken off the pitch.</summary>
    public static bool Desaparecido(GameObject? objetivo) => objetivo is null || !objetivo.ActiveInHierarchy;

    /// <summary>The pickups lying on the pitch that may be taken: those whose appearing has ended.</summary>
    public static IEnumerable<GameObject> PowerUpsActivos() =>
        BasicSpawner.Instance?.lPowerUps.Where(p => p.GetComponent<Ctrl_PowerUp>() is { activo: true }).Select(p => p.GameObject) ?? [];

    /// <summary>The ball in play, if it is on the pitch.</summary>
    public static GameObject? Balon() => Ctrl_Bola.Instance is { IsSpawned: true } bola && bola.GameObject.ActiveInHierarchy ? bola.GameObject : null;
}
