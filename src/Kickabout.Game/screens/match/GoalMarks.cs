using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The bot's marks on the grass: in front of the goal it defends (side 2's, at +X), in front of the goal it attacks
/// (−X), and the pitch's middle, in that order.
/// </summary>
public static class GoalMarks
{
    /// <summary>
    /// How far out from the goal line a goal's mark stands: a defender sent back to its goal waits there, off its line
    /// like a keeper, rather than on the line where it would only stand in the way.
    /// </summary>
    private const float FueraDeLinea = 4f;

    private static float Delante => PitchLayout.HalfLength - FueraDeLinea;

    public static List<GameObject> Build(Transform pitch) =>
    [
        Mark(pitch, "PorteriaDefBot", PitchLayout.EndOf(2) * Delante),
        Mark(pitch, "PorteriaAtaqBot", PitchLayout.EndOf(1) * Delante),
        Mark(pitch, "CentroCampo", 0),
    ];

    private static GameObject Mark(Transform pitch, string name, float x)
    {
        var o = new GameObject(name, pitch);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        return o;
    }
}
