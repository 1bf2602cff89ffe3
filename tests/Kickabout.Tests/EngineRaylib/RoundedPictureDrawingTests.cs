using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>
/// A picture on a rounded interface image fills the rounded rectangle without a gap and nothing past its corners, each
/// part of the picture in its place: white on a dark backdrop, its left half red, so a stretch or a shift would show.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RoundedPictureDrawingTests
{
    private static readonly Color Backdrop = new(20, 30, 60);

    public static TheoryData<string, float, float, float> Shapes => new()
    {
        // A card with small corners, a pill (corners as round as its height allows) and a disc.
        { "card", 400, 220, 30 },
        { "pill", 420, 120, 60 },
        { "disc", 260, 260, 130 },
    };

    [SkippableTheory]
    [MemberData(nameof(Shapes))]
    public void The_picture_fills_the_rounded_rectangle_and_nothing_past_its_corners(string shape, float width, float height, float radius)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        var min = new Vector2(300, 150);
        var max = min + new Vector2(width, height);
        var centre = (min + max) / 2;
        using var shot = WindowShot.Take(Scene(min, new Vector2(width, height), radius));

        // Every pixel of the row and of two columns through the middle, up to 2 pixels from the edge, is the picture's.
        for (var x = min.X + 2; x < max.X - 2; x++)
            Assert.True(IsPicture(shot, new Vector2(x, centre.Y)), $"{shape}: across the middle at x {x}");
        for (var y = min.Y + 3; y < max.Y - 3; y++)
        {
            Assert.True(IsPicture(shot, new Vector2(centre.X - 8, y)), $"{shape}: down the middle at y {y}, red side");
            Assert.True(IsPicture(shot, new Vector2(centre.X + 8, y)), $"{shape}: down the middle at y {y}, white side");
        }

        Assert.True(IsRed(shot, new Vector2(centre.X - 8, centre.Y)) && !IsRed(shot, new Vector2(centre.X + 8, centre.Y)), $"{shape}: the halves");

        // Towards each corner: the picture just inside the arc, the backdrop just past it.
        var diagonal = new Vector2(1, 1) / MathF.Sqrt(2);
        foreach (var (arcCentre, outward) in Corners(min, max, radius))
        {
            Assert.True(IsPicture(shot, arcCentre + outward * diagonal * (radius - 3)), $"{shape}: inside the arc towards {outward}");
            Assert.True(IsBackdrop(shot, arcCentre + outward * diagonal * (radius + 3)), $"{shape}: past the arc towards {outward}");
        }

        Assert.True(IsBackdrop(shot, min - new Vector2(4)) && IsBackdrop(shot, max + new Vector2(4)), $"{shape}: outside");
    }

    private static Runtime Scene(Vector2 min, Vector2 size, float radius)
    {
        var runtime = new Runtime();
        var canvas = BackdropCanvas.On(runtime, Backdrop);
        var card = new GameObject(runtime, "Card", canvas.Transform);
        card.AddComponent<UiRect>().At(Vector2.Zero, min, size);
        var image = card.AddComponent<UiImage>();
        image.CornerRadius = radius;
        image.Texture = HalfRed();
        return runtime;
    }

    /// <summary>A picture white on its right half and red on its left, drawn without smoothing so the halves stay sharp.</summary>
    private static Texture2D HalfRed()
    {
        var picture = new Texture2D("half red", 64, 64) { Smooth = false };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++) picture[x, y] = x < 32 ? new Color(230, 40, 40) : Color.White;
        }

        return picture;
    }

    /// <summary>Each corner's arc centre and the way out of the rectangle there.</summary>
    private static IEnumerable<(Vector2 Centre, Vector2 Outward)> Corners(Vector2 min, Vector2 max, float radius)
    {
        yield return (new Vector2(min.X + radius, min.Y + radius), new Vector2(-1, -1));
        yield return (new Vector2(max.X - radius, min.Y + radius), new Vector2(1, -1));
        yield return (new Vector2(min.X + radius, max.Y - radius), new Vector2(-1, 1));
        yield return (new Vector2(max.X - radius, max.Y - radius), new Vector2(1, 1));
    }

    private static bool IsRed(WindowShot shot, Vector2 at) => shot.Pixel((int)at.X, (int)at.Y) is { R: > 200, G: < 80, B: < 80 };

    private static bool IsPicture(WindowShot shot, Vector2 at) =>
        IsRed(shot, at) || shot.Pixel((int)at.X, (int)at.Y) is { R: > 220, G: > 220, B: > 220 };

    private static bool IsBackdrop(WindowShot shot, Vector2 at)
    {
        var c = shot.Pixel((int)at.X, (int)at.Y);
        return Math.Abs(c.R - Backdrop.R) < 6 && Math.Abs(c.G - Backdrop.G) < 6 && Math.Abs(c.B - Backdrop.B) < 6;
    }
}
