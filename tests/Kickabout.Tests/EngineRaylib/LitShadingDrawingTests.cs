using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>
/// The mesh shader's variants on the software renderer: each compiles, and light worked out at the vertices or per
/// pixel gives a highlight in the light's colour on top of the surface's, however dark that is, with or without a picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LitShadingDrawingTests
{
    private static readonly Color DarkBlue = new(30, 60, 150);

    [SkippableFact]
    public void EveryShaderVariantCompiles()
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        foreach (var variant in ShaderVariantTests.AllVariants())
        {
            using var shader = new LitShader(variant);
        }
    }

    [SkippableTheory]
    [InlineData(0.3f, false)]
    [InlineData(0.3f, true)]
    [InlineData(24f, false)]
    [InlineData(24f, true)]
    public void AHighlightAddsTheLightsColourOverADarkSurface(float shininess, bool pictured)
    {
        Skip.If(WindowShot.NoDisplay, "needs a display");
        var runtime = new Runtime();
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        camera.Background = new Color(20, 20, 30);
        camera.Transform.Position = new Vector3(0, 0, -12);
        // The sun shines from behind the eye, so both sheets face it and mirror it straight back.
        var sun = new GameObject(runtime, "sun").AddComponent<Light>();
        sun.Transform.Rotation = Transform.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        sun.Color = Color.White;
        sun.Ambient = new Color(20, 20, 20);
        var picture = pictured ? White() : null;
        Sheet(runtime, "matte", -1.5f, 0f, picture);
        Sheet(runtime, "shiny", 1.5f, shininess, picture);

        using var shot = WindowShot.Take(runtime);
        Raylib_cs.Color At(float x) => shot.At(camera.WorldToScreenPoint(new Vector3(x, 0, 0), WindowShot.Size));
        var (matte, shiny) = (At(-1.5f), At(1.5f));

        Assert.True(matte.B > 100 && matte.R < 50, $"the matte sheet shows {matte}, not its blue lit by a white sun");
        // A white highlight lifts red as much as blue; one tinted by the surface would barely lift red.
        Assert.True(shiny.R - matte.R > 60, $"the shiny sheet shows {shiny} against the matte {matte}: no white highlight");
    }

    private static void Sheet(Runtime runtime, string name, float x, float shininess, Texture2D? picture)
    {
        var o = new GameObject(runtime, name);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane(2, 2);
        renderer.Material = new Material(name, DarkBlue, picture) { Shininess = shininess };
    }

    private static Texture2D White()
    {
        var painter = new Painter(new Texture2D("white", 4, 4));
        painter.Clear(Color.White);
        return painter.Target;
    }
}
