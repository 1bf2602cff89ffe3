using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>
/// The 3D pass culls the far sides of closed meshes and draws two-sided ones from behind, at every anti-aliasing
/// choice. A cube whose front (toward the camera) is red and whose other faces are blue must show red, whichever way
/// its triangles are listed and even mirrored; seen from behind, a one-sided sheet is left out and a two-sided one is
/// drawn, lit on the side the eye sees.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FaceCullingDrawingTests
{
    private static readonly Color Background = new(20, 20, 30);
    private static readonly Color Red = new(230, 40, 40);
    private static readonly Color Blue = new(40, 60, 230);

    [SkippableTheory]
    [InlineData(AntiAliasing.Off)]
    [InlineData(AntiAliasing.X2)]
    [InlineData(AntiAliasing.X4)]
    public void ClosedMeshesShowTheirOutsideAndOnlyTwoSidedSheetsAreSeenFromBehind(AntiAliasing antiAliasing)
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var runtime = new Runtime();
        runtime.Render.SetAntiAliasing(antiAliasing);
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = Background;
        camera.Transform.Position = new Vector3(0, 0, -12);
        var sun = new GameObject(runtime, "sun").AddComponent<Light>();
        sun.Transform.Rotation = Transform.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        sun.Ambient = new Color(20, 20, 20);

        Part(runtime, "listed outward", new Vector3(-4.5f, 2, 0), new Vector3(2), Cube(inward: false), unlit: true);
        Part(runtime, "listed inward", new Vector3(-1.5f, 2, 0), new Vector3(2), Cube(inward: true), unlit: true);
        Part(runtime, "mirrored", new Vector3(1.5f, 2, 0), new Vector3(-2, 2, 2), Cube(inward: false), unlit: true);
        var facingAway = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Part(runtime, "one-sided", new Vector3(-2.5f, -2, 0), Vector3.One, Primitives.Plane(2, 2), unlit: true).Transform.Rotation = facingAway;
        var plane = Primitives.Plane(2, 2);
        var twoSided = new Mesh("two-sided", plane.Positions, plane.Normals, plane.Uvs, plane.Indices) { TwoSided = true };
        Part(runtime, "two-sided", new Vector3(2.5f, -2, 0), Vector3.One, twoSided, unlit: false).Transform.Rotation = facingAway;

        using var shot = WindowShot.Take(runtime);
        Raylib_cs.Color At(float x, float y) => shot.At(camera.WorldToScreenPoint(new Vector3(x, y, -1), WindowShot.Size));

        foreach (var x in new[] { -4.5f, -1.5f, 1.5f })
        {
            var seen = At(x, 2);
            Assert.True(seen.R > 200 && seen.B < 90, $"the cube at x = {x} shows {seen}, not its red front");
        }

        var oneSided = At(-2.5f, -2);
        Assert.True(oneSided.R < 40 && oneSided.G < 40, $"a one-sided sheet seen from behind shows {oneSided}");
        var behind = At(2.5f, -2);
        Assert.True(behind.R > 150 && behind.G > 150, $"a two-sided sheet seen from behind, lit from the eye's side, shows {behind}");
    }

    private static GameObject Part(Runtime runtime, string name, Vector3 position, Vector3 scale, Mesh mesh, bool unlit)
    {
        var o = new GameObject(runtime, name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, Color.White) { Unlit = unlit };
        return o;
    }

    private static Mesh Cube(bool inward) => TestCube.Build(normal => normal.Z < -0.5f ? Red : Blue, inward);
}
