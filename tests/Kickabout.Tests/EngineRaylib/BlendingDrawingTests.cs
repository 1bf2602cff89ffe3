using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>Opaque meshes are drawn without blending; what comes after them must still blend.</summary>
[Collection(WindowCollection.Name)]
public sealed class BlendingDrawingTests
{
    private static readonly Color Background = new(20, 20, 30);

    /// <summary>
    /// A half see-through red box, over an opaque white box or over the background alone: its far and near sides
    /// each let half through, so a quarter of what is behind shows.
    /// </summary>
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeeThroughMeshDrawnAfterTheOpaqueOnesMixesWithWhatIsBehindIt(bool overOpaqueBox)
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var runtime = new Runtime();
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = Background;
        camera.Transform.Position = new Vector3(0, 0, -10);
        if (overOpaqueBox) Box(runtime, 2, new Color(255, 255, 255));
        Box(runtime, -2, new Color(255, 0, 0, 128));

        using var shot = WindowShot.Take(runtime, frames: 3);

        var behind = overOpaqueBox ? new Color(255, 255, 255) : Background;
        var seen = shot.At(camera.WorldToScreenPoint(new Vector3(0, 0, -2), WindowShot.Size));
        var expected = new Color((byte)((3 * 255 + behind.R) / 4), (byte)(behind.G / 4), (byte)(behind.B / 4));
        Assert.True(Math.Abs(seen.R - expected.R) < 25 && Math.Abs(seen.G - expected.G) < 25 && Math.Abs(seen.B - expected.B) < 25,
            $"the see-through box shows {seen}, not about {expected}");
    }

    private static void Box(Runtime runtime, float z, Color color)
    {
        var o = new GameObject(runtime, "box");
        o.Transform.Position = new Vector3(0, 0, z);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(2));
        renderer.Material = new Material("box", color) { Unlit = true };
    }
}
