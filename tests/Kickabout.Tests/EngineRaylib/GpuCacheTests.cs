using Kickabout.Engine.Raylib;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>Which GPU copies a sweep lets go, with and without a budget for unused ones.</summary>
public sealed class GpuCacheTests
{
    private const long Sweep = GpuCache<string, int>.SweepEveryFrames;

    /// <summary>
    /// "a", "b", "c" of 10 bytes each are drawn last at frames 0, 10 and 20, "d" stays in use, then a sweep comes
    /// long after: unused copies go, except the most recently drawn ones the budget holds.
    /// </summary>
    [Theory]
    [InlineData(0, "d")]
    [InlineData(9, "d")]
    [InlineData(10, "c d")]
    [InlineData(25, "b c d")]
    [InlineData(1000, "a b c d")]
    public void ASweepKeepsTheLatestUnusedCopiesTheBudgetHolds(long budget, string heldAfter)
    {
        var unloaded = new List<int>();
        var cache = new GpuCache<string, int>(s => s[0], unloaded.Add, bytes: _ => 10, unusedBytesKept: budget);
        foreach (var (name, frame) in new[] { ("a", 0L), ("b", 10L), ("c", 20L) }) cache.Get(name, frame);
        var sweep = Sweep * (1 + (20 + GpuCache<string, int>.FramesKeptUnused) / Sweep);
        cache.Get("d", sweep);

        cache.DropUnused(sweep);

        Assert.Equal(heldAfter, string.Join(' ', new[] { "a", "b", "c", "d" }.Where(cache.Holds)));
        Assert.Equal(4 - heldAfter.Split(' ').Length, unloaded.Count);
    }

    [Fact]
    public void WithoutSizesEveryCopyUnusedForAWhileGoesAndRecentOnesStay()
    {
        var unloaded = new List<int>();
        var cache = new GpuCache<string, int>(s => s[0], unloaded.Add);
        cache.Get("old", 0);
        cache.Get("recent", Sweep * 3 - 10);

        cache.DropUnused(Sweep * 3 - 1);
        Assert.True(cache.Holds("old"), "a sweep runs only on its frames");
        cache.DropUnused(Sweep * 3);

        Assert.False(cache.Holds("old"));
        Assert.True(cache.Holds("recent"));
        Assert.Equal(['o'], unloaded.Select(c => (char)c));
    }
}
