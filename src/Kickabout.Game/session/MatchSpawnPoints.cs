using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Session;

/// <summary>
/// The match's fixed places: each side's start point in its own half, the centre spot, and the scorer's celebration spot
/// by the corner of side 2's end on side 1's camera's side, far enough from side 1's start point (which the scorer faces,
/// and where side 1's footballer cries after conceding) that the close-up view stands between the two.
/// </summary>
public static class MatchSpawnPoints
{
    // Indices into the session controller's list of points.
    public const int IndiceLado1 = 0;
    public const int IndiceLado2 = 1;
    public const int IndiceCentro = 2;
    public const int IndiceCelebracion = 3;

    public static readonly Vector3 InicioLado1 = new(-PitchLayout.HalfLength / 3, PitchLayout.GrassHeight, 0);
    public static readonly Vector3 InicioLado2 = new(PitchLayout.HalfLength / 3, PitchLayout.GrassHeight, 0);

    /// <summary>The ball's place at kick-off: its centre resting on the centre spot.</summary>
    public static readonly Vector3 PuntoCentral = new(0, PitchLayout.GrassHeight + PitchLayout.BallRadius, 0);

    public static readonly Vector3 Celebracion = new(PitchLayout.HalfLength - 6, PitchLayout.GrassHeight, 4 - PitchLayout.HalfWidth);

    /// <summary>The four points as objects under <paramref name="parent"/>, in the session controller's order.</summary>
    public static List<Transform> Create(Transform parent) =>
    [
        Point(parent, "SpawnLado1", InicioLado1),
        Point(parent, "SpawnLado2", InicioLado2),
        Point(parent, "PuntoCentral", PuntoCentral),
        Point(parent, "PuntoCelebracion", Celebracion),
    ];

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new GameObject(parent.GameObject.Runtime, name, parent).Transform;
        point.Position = at;
        return point;
    }
}
