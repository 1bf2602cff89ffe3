using System.Numerics;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The pitch's measures in world units: the pitch runs along X (side 1 defends −X), across Z, and
/// Y is up. The pitch is built with its grass at its own height 0 and stands in the match at world
/// height <see cref="GrassHeight"/>. The boards and goal frames are listed here so that drawing and
/// colliders are built from the same numbers.
/// </summary>
public static class PitchLayout
{
    /// <summary>
    /// The grass's world height: a ball of <see cref="BallRadius"/> rests with its centre at 3.5 (where its
    /// shadow has scale 1), pickups float at 4.6 at a footballer's waist, and only what leaves the pitch falls below 0.
    /// </summary>
    public const float GrassHeight = 2.3f;

    public const float BallRadius = 1.2f;

    public const float Length = 96f;
    public const float Width = 58f;
    public const float GoalWidth = 18f;
    public const float GoalHeight = 7f;
    public const float GoalDepth = 6f;
    public const float GoalPostRadius = 0.35f;
    public const float WallHeight = 2.2f;
    public const float WallThickness = 1f;
    public const float LineWidth = 0.45f;
    public const float CentreCircleRadius = 9f;
    public const float BoxDepth = 14f;
    public const float BoxWidth = 32f;

    public static float HalfLength => Length / 2;

    public static float HalfWidth => Width / 2;

    /// <summary>The boards that keep the ball in: two along the touchlines, two beside each goal.</summary>
    public static IReadOnlyList<Block> Boards { get; } = ListBoards();

    /// <summary>The end a side defends: −1 (the −X goal) for side 1, +1 for side 2.</summary>
    public static float EndOf(int side) => side == 1 ? -1f : 1f;

    /// <summary>The goal frame at an end (−1 or +1): both posts and the crossbar, as round bars.</summary>
    public static IReadOnlyList<Bar> GoalFrame(float end)
    {
        var x = end * HalfLength;
        var r = GoalPostRadius;
        return
        [
            new Bar(new Vector3(x, 0, -GoalWidth / 2), new Vector3(x, GoalHeight, -GoalWidth / 2), r),
            new Bar(new Vector3(x, 0, GoalWidth / 2), new Vector3(x, GoalHeight, GoalWidth / 2), r),
            new Bar(new Vector3(x, GoalHeight, -GoalWidth / 2 - r), new Vector3(x, GoalHeight, GoalWidth / 2 + r), r),
        ];
    }

    private static Block[] ListBoards()
    {
        var h = WallHeight;
        var t = WallThickness;
        var beside = (Width - GoalWidth) / 2 + 1.5f;
        var boards = new List<Block>
        {
            new(new Vector3(0, h / 2, -HalfWidth - 1.5f), new Vector3(Length + 2, h, t)),
            new(new Vector3(0, h / 2, HalfWidth + 1.5f), new Vector3(Length + 2, h, t)),
        };
        foreach (var end in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
                boards.Add(new Block(new Vector3(end * (HalfLength + 1.5f), h / 2, z * (GoalWidth + beside) / 2), new Vector3(t, h, beside)));
        }

        return [.. boards];
    }

    /// <summary>An axis-aligned box: its centre and full size.</summary>
    public readonly record struct Block(Vector3 Centre, Vector3 Size);

    /// <summary>A round bar between two points.</summary>
    public readonly record struct Bar(Vector3 From, Vector3 To, float Radius);
}
