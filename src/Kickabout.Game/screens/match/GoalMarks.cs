using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The bot's marks on the grass: the mouth of the goal it defends (side 2's, at +X), of the goal it attacks (−X), and
/// the pitch's middle, in that order.
/// </summary>
public static class GoalMarks
{
    public static List<GameObject> Build(Transform pitch) =>
    [
        Mark(pitch, "PorteriaDefBot", PitchLayout.EndOf(2) * PitchLayout.HalfLength),
        Mark(pitch, "PorteriaAtaqBot", PitchLayout.EndOf(1) * PitchLayout.HalfLength),
        Mark(pitch, "CentroCampo", 0),
    ];

    private static GameObject Mark(Transform pitch, string name, float x)
    {
        var o = new GameObject(name, pitch);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        return o;
    }
}
