/*
 * Checks the software painter by measuring the pixels it leaves behind. Most tests paint one shape
 * on a small clear canvas and then either sum the alpha, which gives the painted area in pixels
 * and can be held against geometry, or sample chosen pixels. Pixel (x, y) has its centre at (x +
 * 0.5, y + 0.5), which matters wherever a distance is worked out. Comparisons of blended colours
 * allow a few levels per channel for rounding.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.Engine.Rendering;

public class PainterTests
{
    private static readonly Color Red = new(255, 0, 0);

    [Theory]
    [InlineData(32f, 32f, 10f, 1f)]
    [InlineData(31.3f, 40.7f, 17.5f, 1f)]
    [InlineData(50.5f, 12.25f, 3.2f, 1f)]
    [InlineData(0f, 0f, 20f, 0.25f)] // only the quarter inside the picture
    public void AFilledDiscCoversItsArea(float x, float y, float radius, float inside)
    {
        var p = Canvas(64, 64);
        p.FillCircle(new Vector2(x, y), radius, Red);

        var expected = MathF.PI * radius * radius * inside;
        // The tolerance is 1% of the area but at least 1.5 pixels. Radius 10 gives 314.2 ± 3.1,
        // while radius 3.2 gives only 32.2 and falls back on the 1.5.
        Assert.InRange(Coverage(p.Target), expected - MathF.Max(1.5f, expected * 0.01f), expected + MathF.Max(1.5f, expected * 0.01f));
    }

    [Fact]
    public void ADiscIsSolidInsideClearOutsideAndSmoothAtItsEdge()
    {
        var p = Canvas(64, 64);
        var centre = new Vector2(32.3f, 31.6f);
        const float radius = 20f;
        p.FillCircle(centre, radius, Red);

        var partial = 0;
        for (var i = 0; i < p.Target.Pixels.Length; i++)
        {
            // Pixels are stored row by row, so the index splits into column i % 64 and row i / 64.
            var d = Vector2.Distance(new Vector2(i % 64 + 0.5f, i / 64 + 0.5f), centre);
            var a = p.Target.Pixels[i].A;
            // The band within one pixel of the radius is left unchecked, because edge pixels there
            // may hold any alpha.
            if (d < radius - 1f) Assert.Equal(255, a);
            if (d > radius + 1f) Assert.Equal(0, a);
            if (a is > 0 and < 255) partial++;
        }

        // The circumference is about 125.7 pixels, so between 75 and 276 partly covered pixels are
        // accepted. Too few would mean a jagged edge, too many a blurred one.
        Assert.InRange(partial, (int)(2f * MathF.PI * radius * 0.6f), (int)(2f * MathF.PI * radius * 2.2f));
    }

    [Theory]
    [InlineData("triangle", 450f)] // base 30, height 30
    [InlineData("turned square", 800f)] // side 20·√2
    [InlineData("line", 40f * 6f + MathF.PI * 9f)] // 40 long, 6 thick, round ends
    [InlineData("rounded rect", 40f * 30f - (4f - MathF.PI) * 64f)] // corners of radius 8
    [InlineData("rounded band", 44f * 34f - (4f - MathF.PI) * 196f - (36f * 26f - (4f - MathF.PI) * 100f))] // 4 thick, round its corners too
    [InlineData("ring", MathF.PI * (400f - 144f))]
    [InlineData("ellipse", MathF.PI * 20f * 9f)]
    public void ShapesCoverTheirExactArea(string shape, float area)
    {
        var p = Canvas(64, 64);
        // Off the pixel grid on purpose, so that the edges cut through pixels and the area depends
        // on partial coverage.
        var c = new Vector2(32.2f, 31.7f);
        switch (shape)
        {
            case "triangle": p.FillPolygon([new(10.4f, 50f), new(40.4f, 50f), new(25f, 20f)], Red); break;
            // A square standing on its corner, with corners 20 from the centre: the area is 2 ·
            // 20² = 800.
            case "turned square": p.FillPolygon([c + new Vector2(0, -20), c + new Vector2(20, 0), c + new Vector2(0, 20), c + new Vector2(-20, 0)], Red); break;
            case "line": p.Line(new Vector2(12.3f, 20.5f), new Vector2(52.3f, 20.5f), 6f, Red); break;
            case "rounded rect": p.FillRoundedRect(12.5f, 16.25f, 40f, 30f, 8f, Red); break;
            // The stroke lies half on each side of the outline, so 40 × 30 with radius 12 and
            // thickness 4 becomes an outer 44 × 34 with radius 14 less an inner 36 × 26 with
            // radius 10, about 478 pixels.
            case "rounded band": p.StrokeRoundedRect(12.5f, 16.25f, 40f, 30f, 12f, 4f, Red); break;
            case "ring": p.FillRing(c, 20f, 12f, Red); break;
            case "ellipse": p.FillEllipse(c, new Vector2(20f, 9f), Red, 0.6f); break;
        }

        Assert.InRange(Coverage(p.Target), area * 0.985f, area * 1.015f);
    }

    [Fact]
    public void TheFillRuleDecidesWhetherACrossedStarHasAHole()
    {
        var centre = new Vector2(32f, 32f);
        // Taking every second corner, in the order 0, 2, 4, 1, 3, turns the pentagon into a star
        // whose edges cross.
        var pentagram = Enumerable.Range(0, 5).Select(i => Painter.RegularPolygon(centre, 28f, 5)[i * 2 % 5]).ToArray();
        var nonZero = Canvas(64, 64);
        var evenOdd = Canvas(64, 64);

        nonZero.FillPolygon(pentagram, Red, FillRule.NonZero);
        evenOdd.FillPolygon(pentagram, Red, FillRule.EvenOdd);

        // The outline winds twice round the middle. Two is not zero, so the first rule fills it;
        // two is even, so the other leaves a hole.
        Assert.Equal(255, nonZero.Target[32, 33].A);
        Assert.Equal(0, evenOdd.Target[32, 33].A);
        Assert.Equal(255, evenOdd.Target[32, 8].A); // in the top point, inside under both rules
    }

    [Theory]
    [InlineData(BlendMode.Over, "#0000FFFF", "#FF000080", "#80007FFF")]
    [InlineData(BlendMode.Over, "#00000000", "#FF000080", "#FF000080")]
    [InlineData(BlendMode.Over, "#FF000080", "#0000FF80", "#5500AAC0")]
    [InlineData(BlendMode.Atop, "#FFFFFFC8", "#00000080", "#7F7F7FC8")]
    [InlineData(BlendMode.Atop, "#00000000", "#FF0000FF", "#00000000")]
    [InlineData(BlendMode.Clip, "#0A141EC8", "#FFFFFF80", "#0A141E64")]
    [InlineData(BlendMode.Erase, "#0A141EC8", "#FFFFFFFF", "#0A141E00")]
    public void BlendModesComposeThePaintWithThePicture(BlendMode mode, string under, string paint, string expected)
    {
        var p = Canvas(4, 4);
        p.Clear(Color.Hex(under));
        // Set after the clear, so that it applies only to the rectangle.
        p.Blend = mode;

        p.FillRect(0f, 0f, 2f, 4f, Color.Hex(paint));

        // Colours are not premultiplied. For half blue over half red, alpha is 0.502 + 0.502 ·
        // 0.498 ≈ 0.75 (C0), and red keeps a third of the colour (55) against two thirds for blue
        // (AA).
        AssertClose(Color.Hex(expected), p.Target[1, 1], 2);
        Assert.Equal(mode == BlendMode.Clip ? 0 : Color.Hex(under).A, p.Target[3, 1].A); // outside the shape only a clip changes anything
    }

    [Fact]
    public void ALinearGradientRunsFromItsStartColourToItsEndColour()
    {
        var p = Canvas(64, 8);
        p.FillRect(0f, 0f, 64f, 8f, Paint.Linear(new Vector2(8f, 0f), new Vector2(56f, 0f), Red, new Color(0, 0, 255)));

        // The gradient runs from x = 8 to 56, so pixels 2 and 62 lie beyond its ends and show that
        // the end colours continue outwards.
        AssertClose(Red, p.Target[2, 4], 3);
        // The centre of pixel 32 is 24.5 / 48 ≈ 0.51 of the way along, hence a tolerance slightly
        // wider than at the ends.
        AssertClose(new Color(128, 0, 127), p.Target[32, 4], 4);
        AssertClose(new Color(0, 0, 255), p.Target[62, 4], 3);
    }

    [Fact]
    public void AnOutlineGoesRoundThePaintingAndBehindIt()
    {
        var p = Canvas(64, 64);
        p.FillCircle(new Vector2(32f, 32f), 10f, Red);

        p.Outline(Color.Black, 3f);

        AssertClose(Red, p.Target[32, 32], 0);
        // This pixel's centre is 11.5 from the middle, inside the black band between 10 and 13.
        // The one checked next is 16.5 away and must stay clear.
        AssertClose(Color.Black, p.Target[32 + 11, 32], 0);
        Assert.Equal(0, p.Target[32 + 16, 32].A);
    }

    [Fact]
    public void EdgeColourSpreadsIntoNearbyTransparentPixelsOnly()
    {
        var p = Canvas(64, 64);
        p.FillCircle(new Vector2(32f, 32f), 10f, Red);

        p.ExtendEdgeColour(3);

        // At 12.5 from the middle the pixel is outside the disc but within 3 of its edge. It takes
        // on the red while alpha stays 0, so nothing visible changes, yet filtering across the
        // edge no longer mixes in a foreign colour.
        Assert.Equal(Red with { A = 0 }, p.Target[32 + 12, 32]);
        Assert.Equal(Color.Clear, p.Target[2, 2]);
        Assert.Equal(255, p.Target[32, 32].A);
    }

    [Fact]
    public void AnImageDrawnAtItsOwnSizeIsCopiedAndScaledImagesAreFiltered()
    {
        var image = Canvas(4, 4);
        image.FillRect(0f, 0f, 2f, 4f, Red);
        image.FillRect(2f, 0f, 2f, 4f, new Color(0, 0, 255));
        var p = Canvas(16, 8);

        p.DrawImage(image.Target, 1f, 2f, 4f, 4f);
        p.DrawImage(image.Target, 8f, 0f, 8f, 8f);

        Assert.Equal(Red, p.Target[1, 2]);
        // Drawn at (1, 2), the 4 × 4 image fills columns 1 to 4 and rows 2 to 5, so this is its
        // last pixel and the check at (1, 2) its first.
        Assert.Equal(new Color(0, 0, 255), p.Target[4, 5]);
        Assert.Equal(0, p.Target[0, 0].A);
        // x = 2 is the border between the red and blue halves, midway between the pixel centres
        // 1.5 and 2.5, so the sample is an even mix.
        AssertClose(new Color(128, 0, 128), Painter.Sample(image.Target, 2f, 2f), 1);
        // The outermost column of the doubled image stays solid blue: sampling past the last pixel
        // centre does not fade into transparency.
        AssertClose(new Color(0, 0, 255), p.Target[15, 4], 1);
    }

    private static Painter Canvas(int width, int height) => new(new Texture2D("test", width, height));

    /// <summary>
    /// Equals the area only for a single opaque shape on a clear canvas, where a half covered pixel
    /// counts as 0.5.
    /// </summary>
    private static float Coverage(Texture2D t) => t.Pixels.Sum(c => c.A / 255f);

    private static void AssertClose(Color expected, Color actual, int tolerance)
    {
        // The largest difference in any one channel decides, alpha included, so small errors do
        // not add up across channels.
        var worst = new[] { expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A }.Max(Math.Abs);
        Assert.True(worst <= tolerance, $"Expected {expected}, got {actual}.");
    }
}
