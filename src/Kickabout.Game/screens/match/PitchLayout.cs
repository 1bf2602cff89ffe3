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

    public const float Length = 56f;
    public const float Width = 40f;
    public const float GoalWidth = 26f;
    public const float GoalHeight = 10f;
    public const float GoalDepth = 6f;
    public const float GoalPostRadius = 0.35f;
    public const float WallHeight = 2.2f;
    public const float WallThickness = 1f;
    public const float LineWidth = 0.45f;
    public const float CentreCircleRadius = 7f;
    public const float BoxDepth = 9f;
    public const float BoxWidth = 30f;

    /// <summary>
    /// How far along each board a corner's slanted board cuts the corner off: from the touchline board to the goal
    /// post, so a ball sent into a corner comes off it toward the goal mouth and nothing rests beside a goal.
    /// </summary>
    public const float CornerCut = Width / 2 + 1 - GoalWidth / 2;

    /// <summary>The grass banks up along the foot of every board, this wide and this high, so a ball rolls back into play.</summary>
    public const float BankWidth = 2.6f;
    public const float BankHeight = 0.7f;
    private const float BankThickness = 1f;

    public static float HalfLength => Length / 2;

    public static float HalfWidth => Width / 2;

    /// <summary>How far out the pitch's ends reach, 1 behind the goal lines: where the corner boards end by the posts.</summary>
    public static float EndBoardFace => HalfLength + 1;

    /// <summary>Where the touchline boards' inner faces stand, 1 beyond the touchlines.</summary>
    public static float SideBoardFace => HalfWidth + 1;

    /// <summary>The boards that keep the ball in: two along the touchlines and one slanted across each corner, up to a goal post.</summary>
    public static IReadOnlyList<Block> Boards { get; } = ListBoards();

    /// <summary>The banks at the foot of the boards, tilted up toward them; solid for the ball only.</summary>
    public static IReadOnlyList<Block> Banks { get; } = ListBanks();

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
        var boards = new List<Block>
        {
            new(new Vector3(0, h / 2, -HalfWidth - 1.5f), new Vector3(Length + 2, h, t)),
            new(new Vector3(0, h / 2, HalfWidth + 1.5f), new Vector3(Length + 2, h, t)),
        };
        foreach (var end in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f }) boards.Add(CornerBoard(end, z));
        }

        return [.. boards];
    }

    /// <summary>
    /// The slanted board across the corner at (<paramref name="endX"/>, <paramref name="sideZ"/>): its inner face runs
    /// from <see cref="CornerCut"/> before the corner on the touchline board to as far along the pitch's end, by the
    /// goal post, and it reaches into the touchline board.
    /// </summary>
    private static Block CornerBoard(float endX, float sideZ)
    {
        var corner = new Vector2(endX * EndBoardFace, sideZ * SideBoardFace);
        var outward = Vector2.Normalize(new Vector2(endX, sideZ));
        var middle = corner - new Vector2(endX, sideZ) * (CornerCut / 2) + outward * (WallThickness / 2);
        var along = new Vector2(endX, -sideZ);
        var yaw = MathF.Atan2(-along.Y, along.X);
        return new Block(new Vector3(middle.X, WallHeight / 2, middle.Y),
            new Vector3(CornerCut * MathF.Sqrt(2) + 2 * WallThickness, WallHeight, WallThickness), yaw);
    }

    private static Block[] ListBanks()
    {
        var (x, z, cut) = (EndBoardFace, SideBoardFace, CornerCut);
        var banks = new List<Block>();
        foreach (var sideZ in new[] { -1f, 1f })
        {
            banks.Add(Bank(new Vector2(-x + cut, sideZ * z), new Vector2(x - cut, sideZ * z), new Vector2(0, -sideZ)));
            foreach (var endX in new[] { -1f, 1f })
                banks.Add(Bank(new Vector2(endX * (x - cut), sideZ * z), new Vector2(endX * x, sideZ * (z - cut)), -Vector2.Normalize(new Vector2(endX, sideZ))));
        }

        return [.. banks];
    }

    /// <summary>The bank along a board's inner face from <paramref name="from"/> to <paramref name="to"/>, rising toward the board.</summary>
    private static Block Bank(Vector2 from, Vector2 to, Vector2 inward)
    {
        var tilt = MathF.Atan2(BankHeight, BankWidth);
        var yaw = MathF.Atan2(inward.X, inward.Y);
        var normal = new Vector3(inward.X * MathF.Sin(tilt), MathF.Cos(tilt), inward.Y * MathF.Sin(tilt));
        var middle = (from + to) / 2 + inward * (BankWidth / 2);
        var top = new Vector3(middle.X, BankHeight / 2, middle.Y);
        var slope = MathF.Sqrt(BankWidth * BankWidth + BankHeight * BankHeight);
        return new Block(top - normal * (BankThickness / 2), new Vector3(Vector2.Distance(from, to) + 1, BankThickness, slope + 2), yaw, tilt);
    }

    /// <summary>A box: its centre, full size, its tilt about its own X axis (its top leaning toward +Z) and then its turn about the vertical.</summary>
    public readonly record struct Block(Vector3 Centre, Vector3 Size, float Yaw = 0, float Tilt = 0)
    {
        public Quaternion Rotation =>
            Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, Tilt), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw));

        public Matrix4x4 Placement => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Centre);
    }

    /// <summary>A round bar between two points.</summary>
    public readonly record struct Bar(Vector3 From, Vector3 To, float Radius);
}
