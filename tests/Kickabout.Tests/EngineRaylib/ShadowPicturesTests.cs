using Kickabout.Engine.Raylib;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>The painted picture of an interface shadow: four faint grown copies of a rounded rectangle, laid over each other.</summary>
public sealed class ShadowPicturesTests
{
    /// <summary>Where all four copies overlap: 1 − (1 − 0.09)⁴ of full black.</summary>
    private const int Darkest = 80;

    [Theory]
    [InlineData(0, 8)]
    [InlineData(10, 8)]
    [InlineData(22, 16)]
    [InlineData(3, 1)]
    public void The_shadow_is_darkest_inside_fades_outward_and_is_clear_at_the_picture_s_edge(int radius, int size)
    {
        var pixels = ShadowPictures.Paint(radius, size, out var side);
        int Alpha(int x, int y) => pixels[y * side + x].A;

        Assert.Equal(Darkest, Alpha(side / 2, side / 2));
        Assert.All(pixels, p => Assert.True(p.R == 0 && p.G == 0 && p.B == 0));
        for (var i = 0; i < side; i++)
        {
            Assert.Equal(0, Alpha(i, 0));
            Assert.Equal(0, Alpha(0, i));
            Assert.Equal(0, Alpha(i, side - 1));
            Assert.Equal(0, Alpha(side - 1, i));
        }

        // Along the middle row and down the diagonal, from the centre out, it never darkens again.
        for (var x = side / 2; x < side - 1; x++) Assert.True(Alpha(x + 1, side / 2) <= Alpha(x, side / 2), $"row at {x}");
        for (var d = side / 2; d < side - 1; d++) Assert.True(Alpha(d + 1, d + 1) <= Alpha(d, d), $"diagonal at {d}");
    }

    [Fact]
    public void A_rounded_corner_s_shadow_keeps_off_the_square_corner_that_a_sharp_one_darkens()
    {
        var round = ShadowPictures.Paint(12, 8, out var side);
        var sharp = ShadowPictures.Paint(0, 8, out var sharpSide);
        // The square corner of the rectangle, 5 pixels in (margin) from each side of the picture.
        Assert.Equal(Darkest, sharp[5 * sharpSide + 5].A);
        Assert.True(round[5 * side + 5].A < 10, $"round corner {round[5 * side + 5].A}");
        // Halfway along an edge, just inside, both are darkest.
        Assert.Equal(Darkest, round[5 * side + side / 2].A);
    }
}
