using System.Numerics;
using static Kickabout.Game.Screens.Match.PitchLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The stadium's measures around the pitch of <see cref="PitchLayout"/>: four stands, each a lower and an upper tier
/// of steps, long ones along both touchlines (running past the corners to close the bowl) and shorter ones behind the
/// goals. A stand is laid out in its own frame: "along" its length, "back" away from the pitch, and up.
/// </summary>
internal static class StadiumLayout
{
    public const float ParapetDepth = 0.8f;
    public const float ParapetHeight = 1.4f;
    public const float BalconyDepth = 0.6f;
    public const float BalconyHeight = 7f;
    public const float BackWallDepth = 0.8f;
    public const float BackWallHeight = 14.2f;
    public const float RoofedBackWallHeight = 16.2f;
    public const float RoofFront = 5f;
    public const float RoofFrontHeight = 18f;
    public const float RoofBackHeight = 16f;
    public const float FasciaHeight = 1.6f;

    /// <summary>Width of the stairways that break each half of a stand into blocks of seats.</summary>
    public const float AisleWidth = 1.2f;

    /// <summary>Longest block of seats between two stairways.</summary>
    public const float BlockLength = 18f;

    public static readonly Tier LowerTier = new(ParapetDepth, 0.6f, 6, 1.3f, 0.7f);
    public static readonly Tier UpperTier = new(LowerTier.End + 1.6f + BalconyDepth, 5.8f, 6, 1.5f, 0.95f);

    public static float Depth => UpperTier.End + BackWallDepth;

    /// <summary>The face of the upper tier's balcony wall, above the walkway behind the lower tier.</summary>
    public static float BalconyFront => UpperTier.Start - BalconyDepth;

    /// <summary>Where the stands along the touchlines and behind the goals begin.</summary>
    public static float SideFront => HalfWidth + 5f;

    public static float EndFront => HalfLength + GoalDepth + 4f;

    public static IReadOnlyList<Stand> Stands { get; } =
    [
        new("Far stand", new Vector3(0, 0, SideFront), Vector3.UnitX, Vector3.UnitZ, EndFront + Depth, Roofed: true),
        new("Near stand", new Vector3(0, 0, -SideFront), -Vector3.UnitX, -Vector3.UnitZ, EndFront + Depth, Roofed: false),
        new("End stand 1", new Vector3(-EndFront, 0, 0), Vector3.UnitZ, -Vector3.UnitX, SideFront, Roofed: false),
        new("End stand 2", new Vector3(EndFront, 0, 0), -Vector3.UnitZ, Vector3.UnitX, SideFront, Roofed: false),
    ];

    /// <summary>The floodlight towers, one behind each corner of the bowl.</summary>
    public static IReadOnlyList<Vector3> FloodlightFeet { get; } =
    [
        .. from x in new[] { -1f, 1f } from z in new[] { -1f, 1f } select new Vector3(x * (EndFront + Depth + 2.5f), 0, z * (SideFront + Depth + 2.5f)),
    ];

    public const float FloodlightHeight = 30f;

    /// <summary>One tier of steps: where its first step begins (back from the stand's front), its base height, and its steps.</summary>
    public readonly record struct Tier(float Start, float Base, int Steps, float Tread, float Rise)
    {
        public float End => Start + Steps * Tread;

        /// <summary>The height of the seating surface's back edge, a rise above the last step.</summary>
        public float Top => Base + (Steps + 1) * Rise;
    }

    /// <summary>
    /// A stand: its front centre on the ground, its along and back directions, and how far it reaches either way
    /// along. "Along" is the right of someone on the pitch facing the stand, so pictures read unmirrored.
    /// </summary>
    public readonly record struct Stand(string Name, Vector3 Origin, Vector3 Along, Vector3 Back, float Reach, bool Roofed)
    {
        public Vector3 At(float along, float back, float up) => Origin + Along * along + Back * back + Vector3.UnitY * up;

        /// <summary>The stretches of the stand dressed by each side: the half on that side's half of the pitch (−X for side 1).</summary>
        public IEnumerable<(int Side, float From, float To)> Halves()
        {
            if (MathF.Abs(Along.X) < 0.5f)
            {
                yield return (Origin.X < 0 ? 1 : 2, -Reach, Reach);
                yield break;
            }

            var half = AisleWidth / 2;
            yield return (Along.X > 0 ? 1 : 2, -Reach, -half);
            yield return (Along.X > 0 ? 2 : 1, half, Reach);
        }
    }
}
