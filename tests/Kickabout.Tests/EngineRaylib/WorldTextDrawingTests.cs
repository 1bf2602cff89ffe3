/*
 * Draws red, and in one case outlined, text in front of a wall and green text behind it, then
 * reads the screenshot to check colour, orientation and hiding. Label builds each text and Scan
 * gathers matching pixels around the origin. Positions here count from the bottom-left, so a
 * larger Y is higher up.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

[Collection(WindowCollection.Name)]
public sealed class WorldTextDrawingTests
{
    private static readonly Color Wall = new(128, 128, 128);

    /// <summary>
    /// An "L" on a grey wall facing the camera: its stem on the left and its foot at the bottom put most of its ink
    /// left of and below the middle of its outline box, unless the label is turned half a turn.
    /// </summary>
    [SkippableTheory]
    [InlineData(1f, false)]
    [InlineData(-1f, true)]
    public void ALabelOnAWallShowsItsColourTheRightWayRoundAndHidesBehindIt(float scale, bool outlined)
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var runtime = new Runtime();
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = new Color(20, 20, 30);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var wall = new GameObject(runtime, "wall");
        // The wall is 0.1 thick, so its near face lies at z = 0.05: just behind the first label at
        // z = 0 and in front of the second at z = 1.
        wall.Transform.Position = new Vector3(0, 0, 0.1f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(8, 6, 0.1f));
        renderer.Material = new Material("wall", Wall) { Unlit = true };
        // A scale of -1 on both x and y equals half a turn, not a mirror image.
        Label(runtime, new Vector3(0, 0, 0), new Vector3(scale, scale, 1), new Color(230, 20, 20), outlined ? new Color(20, 20, 230) : null);
        Label(runtime, new Vector3(0, 0, 1), Vector3.One, new Color(20, 230, 20), null);

        using var shot = WindowShot.Take(runtime);

        var origin = camera.WorldToScreenPoint(Vector3.Zero, WindowShot.Size);
        var ink = Scan(shot, camera, c => c.R > 180 && c.G < 70 && c.B < 70);
        // This also guards the aggregates below, which throw on an empty list.
        Assert.True(ink.Count > 2000, $"only {ink.Count} pixels of the label's colour");
        var (min, max) = (ink.Aggregate(Vector2.Min), ink.Aggregate(Vector2.Max));
        var middle = (min + max) / 2;
        var centroid = ink.Aggregate(Vector2.Add) / ink.Count;
        Assert.InRange(middle.X, origin.X - 10, origin.X + 10);
        Assert.InRange(middle.Y, origin.Y - 60, origin.Y + 60);
        // The centroid follows the bulk of the ink, while the middle depends only on its extent.
        // An upright L has its centroid left of and below the middle; half a turn reverses both,
        // and a mirrored L would fail one of the two checks.
        Assert.Equal(scale < 0, centroid.X > middle.X);
        Assert.Equal(scale < 0, centroid.Y > middle.Y);

        Assert.Equal(outlined, Scan(shot, camera, c => c.B > 180 && c.R < 70 && c.G < 70).Count > 300);
        // Any green pixel would mean the far label shows through the wall.
        Assert.Empty(Scan(shot, camera, c => c.G > 150 && c.R < 90));
        // The point (3, 2) is still on the wall, which reaches 4 across and 3 up, but lies outside
        // the scanned square.
        var beside = shot.At(camera.WorldToScreenPoint(new Vector3(3, 2, 0), WindowShot.Size));
        Assert.True(Math.Abs(beside.R - Wall.R) <= 4 && Math.Abs(beside.G - Wall.G) <= 4, $"the wall beside the label shows {beside}");
    }

    private static void Label(Runtime runtime, Vector3 at, Vector3 scale, Color color, Color? outline)
    {
        var o = new GameObject(runtime, "label");
        // The object stays inactive until text, size and colours are set, so the component never
        // becomes active half configured.
        o.SetActive(false);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        var text = o.AddComponent<WorldText>();
        text.Text = "L";
        text.FontSize = 3;
        text.Color = color;
        text.Outline = outline;
        o.SetActive(true);
    }

    /// <summary>The pixels, from the bottom-left, that match within 2.5 units of the origin on the wall.</summary>
    private static List<Vector2> Scan(WindowShot shot, Camera camera, Func<Raylib_cs.Color, bool> match)
    {
        // Two opposite corners bound the square on screen because the camera faces the wall
        // squarely.
        var low = camera.WorldToScreenPoint(new Vector3(-2.5f, -2.5f, 0), WindowShot.Size);
        var high = camera.WorldToScreenPoint(new Vector3(2.5f, 2.5f, 0), WindowShot.Size);
        var found = new List<Vector2>();
        for (var y = (int)low.Y; y < (int)high.Y; y++)
        {
            for (var x = (int)low.X; x < (int)high.X; x++)
            {
                if (match(shot.At(new Vector3(x, y, 0)))) found.Add(new Vector2(x, y));
            }
        }

        return found;
    }
}
