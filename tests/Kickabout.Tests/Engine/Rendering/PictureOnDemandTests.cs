/*
 * Checks pictures whose pixels are painted by a callback at first use. The tests count callback
 * runs in a local variable, so a repaint or a missing paint shows up as a wrong number. Reading
 * pixels triggers painting, releasing them makes the next read paint again, and an edit blocks the
 * release.
 */
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.Engine.Rendering;

public sealed class PictureOnDemandTests
{
    private static Texture2D Red() => Fill(new Texture2D("red", 4, 2), new Color(200, 30, 30));

    private static Texture2D Fill(Texture2D t, Color c)
    {
        Array.Fill(t.Pixels, c);
        return t;
    }

    [Fact]
    public void APictureMadeOnDemandIsPaintedOnceWhenItsPixelsAreFirstAskedFor()
    {
        var paints = 0;
        var picture = Texture2D.OnDemand("lazy", 4, 2, () =>
        {
            paints++;
            return Red();
        });

        Assert.False(picture.HoldsPixels);
        Assert.Equal(0, paints);
        // The indexer is the first read and runs the painter; the Pixels read after it must reuse
        // that result, or the count would be 2.
        Assert.Equal(new Color(200, 30, 30), picture[3, 1]);
        _ = picture.Pixels;
        Assert.Equal(1, paints);
    }

    [Fact]
    public void ItsPixelsMayBeLetGoAndArePaintedAgainWhenNeeded_UnlessEditedOrNotMadeOnDemand()
    {
        var paints = 0;
        var picture = Texture2D.OnDemand("lazy", 4, 2, () =>
        {
            paints++;
            return Red();
        });
        _ = picture.Pixels;

        Assert.True(picture.ReleasePixels());
        Assert.False(picture.HoldsPixels);
        Assert.Equal(new Color(200, 30, 30), picture[0, 0]);
        Assert.Equal(2, paints);

        // An edit would be lost with the pixels: they stay.
        picture[0, 0] = Color.White;
        // Follows the write so that the release below sees an edited picture and returns false; a
        // repaint would turn the white pixel back to red.
        picture.MarkChanged();
        Assert.False(picture.ReleasePixels());
        Assert.Equal(Color.White, picture[0, 0]);

        var painted = Red();
        Assert.False(painted.ReleasePixels());
        Assert.True(painted.HoldsPixels);
    }

    [Fact]
    public void APainterThatPaintsTheWrongSizeIsReported()
    {
        // Red paints 4 × 2, so asking for 8 × 8 makes the mismatch surface at the first read, not
        // at creation.
        var picture = Texture2D.OnDemand("lazy", 8, 8, Red);
        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.Contains("'lazy' is 8 × 8, but was painted 4 × 2", error.Message);
    }
}
