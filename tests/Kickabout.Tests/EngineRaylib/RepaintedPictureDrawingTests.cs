using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

[Collection(WindowCollection.Name)]
public sealed class RepaintedPictureDrawingTests
{
    /// <summary>
    /// A see-through picture repainted every frame (as a face that blinks is) sits between two plain white boxes:
    /// uploading it must not leave the box drawn after it without its (white) texture.
    /// </summary>
    [SkippableFact]
    public void APictureRepaintedEveryFrameLeavesTheMeshesDrawnAfterItTheirOwnLook()
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var (runtime, camera) = Scene();
        var picture = new Texture2D("repainted", 8, 8);
        Box(runtime, -3, null);
        Box(runtime, 0, picture).AddComponent<Repaint>().Picture = picture;
        Box(runtime, 3, null);

        using var shot = WindowShot.Take(runtime);

        foreach (var x in new[] { -3f, 3f })
        {
            var seen = shot.At(camera.WorldToScreenPoint(new Vector3(x, 0, 0), WindowShot.Size));
            Assert.True(seen.R > 240 && seen.G > 240 && seen.B > 240, $"the white box at x = {x} shows {seen}");
        }
    }

    /// <summary>A picture repainted after its first upload and drawn much smaller than it is shows its new colour, not its old mipmaps.</summary>
    [SkippableFact]
    public void APictureRepaintedAfterItsFirstUploadShowsTheNewPictureWhenDrawnSmall()
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var (runtime, camera) = Scene();
        var picture = new Texture2D("repainted", 256, 256);
        Array.Fill(picture.Pixels, new Color(220, 40, 40));
        var box = Box(runtime, 0, picture);
        box.Transform.Position = new Vector3(0, 0, 60);
        box.AddComponent<RepaintOnce>().Picture = picture;

        using var shot = WindowShot.Take(runtime, frames: 6);

        var seen = shot.At(camera.WorldToScreenPoint(box.Transform.Position, WindowShot.Size));
        Assert.True(seen.G > 180 && seen.R < 90, $"the small box shows {seen}, not its repainted green");
    }

    /// <summary>A runtime with a camera 10 in front of the origin, looking at it over a dark background.</summary>
    private static (Runtime Runtime, Camera Camera) Scene()
    {
        var runtime = new Runtime();
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = new Color(20, 20, 30);
        camera.Transform.Position = new Vector3(0, 0, -10);
        return (runtime, camera);
    }

    private static GameObject Box(Runtime runtime, float x, Texture2D? picture)
    {
        var o = new GameObject(runtime, "box");
        o.Transform.Position = new Vector3(x, 0, 0);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(1.5f));
        renderer.Material = new Material("box", Color.White, picture) { Unlit = true };
        return o;
    }

    private sealed class Repaint : Component
    {
        public Texture2D Picture = null!;

        protected internal override void Update()
        {
            Array.Fill(Picture.Pixels, new Color(200, 60, 60, (byte)(100 + Runtime.Clock.FrameCount % 100)));
            Picture.MarkChanged();
        }
    }

    /// <summary>Paints the picture green once, on the third frame, after it has been drawn red.</summary>
    private sealed class RepaintOnce : Component
    {
        public Texture2D Picture = null!;

        protected internal override void Update()
        {
            if (Runtime.Clock.FrameCount != 3) return;
            Array.Fill(Picture.Pixels, new Color(40, 220, 40));
            Picture.MarkChanged();
        }
    }
}
