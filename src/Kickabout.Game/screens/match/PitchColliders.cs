using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using static Kickabout.Game.Screens.Match.PitchLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The solid parts of the pitch, from the same measures as the drawing: the grass, the boards (as walls far
/// taller than they look, so nothing leaves the pitch over them) with the grass banks at their foot that only the ball
/// meets, the unseen walls closing the space behind each goal line, and each goal's posts, crossbar and net; and each
/// goal's mouth, the trigger that tells a goal.
/// </summary>
public static class PitchColliders
{
    public const float WallColliderHeight = 40f;
    private const float NetThickness = 0.5f;

    public static void AddGroundAndWalls(GameObject pitch)
    {
        var walls = new GameObject(pitch.Runtime, "Walls", pitch.Transform);
        Box(walls, new Vector3(0, -0.5f, 0), new Vector3(Length + 2 * GoalDepth + 8, 1, Width + 8));
        foreach (var board in Boards)
        {
            var o = new GameObject(pitch.Runtime, "Board", walls.Transform);
            o.Transform.LocalPosition = board.Centre with { Y = WallColliderHeight / 2 };
            o.Transform.LocalRotation = board.Rotation;
            Box(o, Vector3.Zero, board.Size with { Y = WallColliderHeight });
        }

        foreach (var bank in Banks)
        {
            var o = new GameObject(pitch.Runtime, "Bank", walls.Transform);
            o.Transform.LocalPosition = bank.Centre;
            o.Transform.LocalRotation = bank.Rotation;
            Box(o, Vector3.Zero, bank.Size).BlocksCharacters = false;
        }

        foreach (var end in new[] { -1f, 1f }) AddGoalEnclosure(walls, end);
    }

    /// <summary>
    /// Unseen walls round the space behind the goal line of <paramref name="end"/>, at the goal's full size: beside and
    /// behind its net and all the way up from its roof. Nothing goes over the goal, rests on its roof or gets past a
    /// shrunk goal out of the pitch.
    /// </summary>
    private static void AddGoalEnclosure(GameObject walls, float end)
    {
        const float t = WallThickness;
        var o = new GameObject(walls.Runtime, "GoalEnclosure", walls.Transform);
        var inside = GoalWidth / 2 + NetThickness;
        var back = GoalDepth + NetThickness;
        var roof = GoalHeight + NetThickness;
        Box(o, new Vector3(end * (HalfLength + back + t / 2), WallColliderHeight / 2, 0), new Vector3(t, WallColliderHeight, 2 * (inside + t)));
        // The sides run from where the corner boards end, so nothing stands out into the pitch beside the posts.
        var sideFrom = EndBoardFace - HalfLength;
        foreach (var z in new[] { -1f, 1f })
        {
            Box(o, new Vector3(end * (HalfLength + (sideFrom + back) / 2), WallColliderHeight / 2, z * (inside + t / 2)),
                new Vector3(back - sideFrom, WallColliderHeight, t));
        }

        Box(o, new Vector3(end * (HalfLength + back / 2), (roof + WallColliderHeight) / 2, 0), new Vector3(back, WallColliderHeight - roof, 2 * inside));
    }

    /// <summary>Colliders under the goal object (placed at the goal line of <paramref name="end"/>), so they scale with it.</summary>
    public static void AddGoal(GameObject goal, float end)
    {
        var origin = new Vector3(end * HalfLength, 0, 0);
        foreach (var bar in GoalFrame(end))
        {
            var o = new GameObject(goal.Runtime, "Bar", goal.Transform);
            var along = bar.To - bar.From;
            o.Transform.LocalPosition = (bar.From + bar.To) / 2 - origin;
            if (MathF.Abs(along.Y) < along.Length() / 2) o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = bar.Radius;
            capsule.Height = along.Length() + 2 * bar.Radius;
        }

        var back = end * (GoalDepth + NetThickness / 2);
        var net = new GameObject(goal.Runtime, "NetWalls", goal.Transform);
        Box(net, new Vector3(back, GoalHeight / 2, 0), new Vector3(NetThickness, GoalHeight, GoalWidth + 2 * NetThickness));
        Box(net, new Vector3(end * GoalDepth / 2, GoalHeight + NetThickness / 2, 0), new Vector3(GoalDepth, NetThickness, GoalWidth));
        foreach (var z in new[] { -1f, 1f })
            Box(net, new Vector3(end * GoalDepth / 2, GoalHeight / 2, z * (GoalWidth + NetThickness) / 2), new Vector3(GoalDepth, GoalHeight, NetThickness));
        AddGoalMouth(goal, end);
    }

    /// <summary>
    /// The goal's trigger, tagged by its end: inside the posts, the crossbar and the net, from a ball's width behind the
    /// line, so a ball touches it only once it is wholly over the line, and never from the frame or the net's outside.
    /// </summary>
    private static void AddGoalMouth(GameObject goal, float end)
    {
        var mouth = new GameObject(goal.Runtime, "GoalMouth", goal.Transform) { Tag = MatchTags.PorteriaOf(end) };
        const float from = 2 * BallRadius, to = GoalDepth - 0.2f;
        var box = mouth.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(end * (from + to) / 2, GoalHeight / 2, 0);
        box.Size = new Vector3(to - from, GoalHeight, GoalWidth - 0.2f);
    }

    private static BoxCollider Box(GameObject parent, Vector3 centre, Vector3 size)
    {
        var box = parent.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        return box;
    }
}
