/*
 * Checks that Camera.WorldToScreenPoint agrees with the picture drawn: a small unlit box is
 * rendered, and the pixel at its projected centre must have its colour while four points around it
 * show the background. The poses look along and against the z axis and down from a height, with
 * the box off the centre of the view, so a mirrored or flipped projection would miss it.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

[Collection(WindowCollection.Name)]
public sealed class CameraProjectionDrawingTests
{
    private const float BoxSize = 0.4f;
    private static readonly Color Background = new(30, 30, 40);
    private static readonly Color BoxColor = new(255, 0, 255);

    /// <summary>Camera position, the point it looks at, and where the box stands.</summary>
    public static readonly TheoryData<Vector3, Vector3, Vector3> Poses = new()
    {
        { new Vector3(0, 1, -8), new Vector3(0, 1, 0), new Vector3(2.5f, 2.2f, 1) },
        { new Vector3(0, 1, 8), new Vector3(0, 1, 0), new Vector3(2.5f, 2.2f, -1) },
        { new Vector3(4, 20, -30), new Vector3(0, 0, 5), new Vector3(-6, 0.5f, 4) },
    };

    [SkippableTheory]
    [MemberData(nameof(Poses))]
    public void TheProjectedPointOfABoxShowsTheBoxAndPointsBesideItDoNot(Vector3 eye, Vector3 target, Vector3 boxAt)
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var runtime = new Runtime();
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = Background;
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        var box = new GameObject(runtime, "box");
        box.Transform.Position = boxAt;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(BoxSize));
        // The scene has no light; an unlit material shows the plain colour that the pixel is
        // compared with.
        renderer.Material = new Material("box", BoxColor) { Unlit = true };

        using var shot = WindowShot.Take(runtime);

        var onBox = shot.At(camera.WorldToScreenPoint(boxAt, WindowShot.Size));
        Assert.True(Near(onBox, BoxColor), $"the box's point shows {onBox}");
        var t = camera.Transform;
        foreach (var step in new[] { t.Right, -t.Right, t.Up, -t.Up })
        {
            // Each step is 0.6 from the box's centre along the camera's own axes. The box's
            // corners are only about 0.35 away, so the point clears it at any angle.
            var beside = shot.At(camera.WorldToScreenPoint(boxAt + step * BoxSize * 1.5f, WindowShot.Size));
            Assert.True(Near(beside, Background), $"beside the box, towards {step}, shows {beside}");
        }
    }

    /// <summary>
    /// Allows each channel to be off by 6, far less than the gap between the box's colour and the
    /// background.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, Color expected) =>
        Math.Abs(c.R - expected.R) <= 6 && Math.Abs(c.G - expected.G) <= 6 && Math.Abs(c.B - expected.B) <= 6;
}
