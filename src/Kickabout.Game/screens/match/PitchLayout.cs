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

    public const float Length = 68f;
    public const float Width = 46f;
    public const float GoalWidth = 16f;
    public const float GoalHeight = 10f;
    public const float GoalDepth = 6f;
    public const float GoalPostRadius = 0.35f;
    public const float WallHeight = 2.2f;
    public const float WallThickness = 1f;
    public const float LineWidth = 0.45f;
    public const float CentreCircleRadius = 8f;
    public const float BoxDepth = 10f;
    public const float BoxWidth = 30f;

    /// <summary>Each corner is rounded off in a quarter circle of this radius, of this many straight boards.</summary>
    public const float CornerRadius = 8f;

    public const int CornerSegments = 4;

    /// <summary>
    /// Pickups appear on the whole-number points of x from −16 to 16 and z from −18 to 18: the same for both halves,
    /// clear of the goal areas and of the banks at the boards' foot.
    /// </summary>
    public const int PickupHalfLength = 16;

    public const int PickupHalfWidth = 18;

    /// <summary>The grass banks up along the foot of every board, this wide and this high, so a ball rolls back into play.</summary>
    public const float BankWidth = 2.6f;
    public const float BankHeight = 0.7f;
    private const float BankThickness = 1f;

    public static float HalfLength => Length / 2;

    public static float HalfWidth => Width / 2;

    /// <summary>Where the end boards' inner faces stand, 1 behind the goal lines.</summary>
    public static float EndBoardFace => HalfLength + 1;

    /// <summary>Where the touchline boards' inner faces stand, 1 beyond the touchlines.</summary>
    public static float SideBoardFace => HalfWidth + 1;

    /// <summary>The boards that keep the ball in: two along the touchlines, two beside each goal and the rounded corners.</summary>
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
        var (x, z, t) = (EndBoardFace, SideBoardFace, WallThickness);
        var boards = new List<Block>();
        foreach (var sideZ in new[] { -1f, 1f })
        {
            boards.Add(Board(new Vector2(-x + CornerRadius, sideZ * z), new Vector2(x - CornerRadius, sideZ * z), t, t));
            foreach (var endX in new[] { -1f, 1f })
            {
                boards.Add(Board(new Vector2(endX * x, sideZ * GoalWidth / 2), new Vector2(endX * x, sideZ * (z - CornerRadius)), 0, t));
                var arc = CornerArc(endX, sideZ);
                for (var i = 0; i + 1 < arc.Length; i++) boards.Add(Board(arc[i], arc[i + 1], t, t));
            }
        }

        return [.. boards];
    }

    /// <summary>
    /// The inner face of the rounded corner at (<paramref name="endX"/>, <paramref name="sideZ"/>), from the end board to
    /// the touchline board: a quarter circle of <see cref="CornerRadius"/> in <see cref="CornerSegments"/> straight boards,
    /// so a ball pressed into the corner slides along it and out rather than wedging where two boards meet.
    /// </summary>
    public static Vector2[] CornerArc(float endX, float sideZ)
    {
        var centre = new Vector2(endX * (EndBoardFace - CornerRadius), sideZ * (SideBoardFace - CornerRadius));
        var points = new Vector2[CornerSegments + 1];
        for (var i = 0; i <= CornerSegments; i++)
        {
            var a = MathF.PI / 2 * i / CornerSegments;
            points[i] = centre + CornerRadius * new Vector2(endX * MathF.Cos(a), sideZ * MathF.Sin(a));
        }

        return points;
    }

    /// <summary>
    /// A board whose inner face runs from <paramref name="from"/> to <paramref name="to"/> and faces the pitch, reaching
    /// past its ends by the given lengths into the boards next to it. Boards along the pitch's axes are left unturned.
    /// </summary>
    private static Block Board(Vector2 from, Vector2 to, float pastFrom, float pastTo)
    {
        var along = Vector2.Normalize(to - from);
        var inward = new Vector2(-along.Y, along.X);
        if (Vector2.Dot(inward, from + to) > 0) inward = -inward;
        var start = from - along * pastFrom;
        var end = to + along * pastTo;
        var middle = (start + end) / 2 - inward * (WallThickness / 2);
        var centre = new Vector3(middle.X, WallHeight / 2, middle.Y);
        var length = Vector2.Distance(start, end);
        return MathF.Abs(along.Y) > 0.999f
            ? new Block(centre, new Vector3(WallThickness, WallHeight, length))
            : new Block(centre, new Vector3(length, WallHeight, WallThickness), MathF.Atan2(-along.Y, along.X));
    }

    private static Block[] ListBanks()
    {
        var (x, z) = (EndBoardFace, SideBoardFace);
        var banks = new List<Block>();
        foreach (var sideZ in new[] { -1f, 1f })
        {
            banks.Add(Bank(new Vector2(-x + CornerRadius, sideZ * z), new Vector2(x - CornerRadius, sideZ * z), new Vector2(0, -sideZ)));
            foreach (var endX in new[] { -1f, 1f })
            {
                banks.Add(Bank(new Vector2(endX * x, sideZ * (GoalWidth / 2 + 0.5f)), new Vector2(endX * x, sideZ * (z - CornerRadius)), new Vector2(-endX, 0)));
                var arc = CornerArc(endX, sideZ);
                for (var i = 0; i + 1 < arc.Length; i++)
                {
                    var along = Vector2.Normalize(arc[i + 1] - arc[i]);
                    var inward = new Vector2(-along.Y, along.X);
                    if (Vector2.Dot(inward, arc[i] + arc[i + 1]) > 0) inward = -inward;
                    banks.Add(Bank(arc[i], arc[i + 1], inward));
                }
            }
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
