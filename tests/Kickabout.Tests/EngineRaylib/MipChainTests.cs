using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.EngineRaylib;

public class MipChainTests
{
    // Levels halve, rounding down, to 1 × 1, as the graphics library expects of a complete chain.
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 2, 2, 5)]
    [InlineData(256, 128, 9, 256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(1, 4, 3, 4 + 2 + 1)]
    public void TheChainHasEveryLevelDownToOnePixel(int width, int height, int levels, int length)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(length, MipChain.Length(width, height));
    }

    [Fact]
    public void EachLevelIsTheMeanOfTheBlocksBelowIt()
    {
        Color[] picture =
        [
            new(0, 0, 0, 0), new(200, 100, 40, 255), new(10, 10, 10, 255),
            new(100, 50, 20, 255), new(100, 50, 20, 255), new(99, 99, 99, 255),
        ];
        var chain = new Color[MipChain.Length(3, 2)];

        MipChain.Build(picture, 3, 2, chain);

        Assert.Equal(picture, chain[..6]);
        // 3 × 2 halves to 1 × 1 from its first 2 × 2 block; the odd column is left out, as the library's rule has it.
        Assert.Equal(new Color(100, 50, 20, 191), chain[6]);
        Assert.Equal(7, chain.Length);
    }

    [Fact]
    public void AOnePixelWideColumnHalvesAlongItsLength()
    {
        Color[] picture = [new(10, 0, 0), new(30, 0, 0), new(50, 0, 0), new(70, 0, 0)];
        var chain = new Color[MipChain.Length(1, 4)];

        MipChain.Build(picture, 1, 4, chain);

        Assert.Equal([new(20, 0, 0), new(60, 0, 0), new(40, 0, 0)], chain[4..]);
    }

    [Fact]
    public void APictureOfOneChannelHalvesByteByByte()
    {
        // 4 × 2 coverage, as the font atlas holds it: 2 × 1, then 1 × 1.
        byte[] picture = [0, 255, 10, 20, 100, 101, 30, 41];
        var chain = new byte[MipChain.Length(4, 2)];

        MipChain.Build(picture, 4, 2, 1, chain);

        Assert.Equal(picture, chain[..8]);
        Assert.Equal(new byte[] { 114, 25, 70 }, chain[8..]);
    }
}
