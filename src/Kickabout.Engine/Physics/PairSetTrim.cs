using System.Numerics;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Jitter2 keeps the broad phase's overlapping pairs in an open hash set that never shrinks below 16,384 slots, and
/// every step reads each slot: three quarters of a step in a match, whose set holds a handful of pairs. While it
/// holds few, the set is cut down to a size near what it holds, through its own resize (it grows again by itself when
/// more pairs come). Only the order the pairs are met in changes. Without that member (another Jitter2), nothing is cut.
/// </summary>
internal static class PairSetTrim
{
    private const int FewestSlots = 256;

    // Slots a pair: far from the eighth at which the set would grow again.
    private const int SlotsPerPair = 8;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? ResizeMethod =
        PairsField?.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    /// <summary>Whether this Jitter2 lets the set be cut.</summary>
    internal static bool Available => ResizeMethod is not null;

    /// <summary>Cuts the world's pair set down when it has four times the slots its pairs need.</summary>
    public static void Apply(World world)
    {
        if (ResizeMethod is null) return;
        var (slots, count) = world.DynamicTree.HashSetInfo;
        var wanted = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(FewestSlots, count * SlotsPerPair));
        if (slots < wanted * 4) return;
        ResizeMethod.Invoke(PairsField!.GetValue(world.DynamicTree), [wanted]);
    }
}
