using System.Numerics;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

/// <summary>
/// The box the match's objects play in, over which snapshots quantise positions: the pitch out to its end boards and
/// a goal's depth beyond them, across to its touchline boards, and from the ground to the top of the boards' walls.
/// </summary>
public static class MatchPlayArea
{
    public static PlayArea Value { get; } = new(
        new Vector3(-(PitchLayout.EndBoardFace + PitchLayout.GoalDepth), 0, -PitchLayout.SideBoardFace),
        new Vector3(PitchLayout.EndBoardFace + PitchLayout.GoalDepth, PitchLayout.GrassHeight + PitchColliders.WallColliderHeight, PitchLayout.SideBoardFace));
}
