/*
 * Draws particles and a trail in a real window, saves the last frame as a picture and checks the
 * colours at chosen world points. The scene is built first, twelve frames are then run through the
 * platform, and the picture is read only after the platform is disposed. Project repeats the
 * camera's mapping on the test's side, so that a world position can be turned into the pixel to
 * sample.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.Engine.Effects;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests
/// sharing it from having windows open at once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EffectDrawingTests
{
    /// <summary>
    /// Project scales to this size, so it has to match the size of the saved picture or the samples
    /// land on the wrong pixels.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Color Background = new(40, 40, 40);

    [SkippableFact]
    public void ParticlesAndTrailsAreDrawnBlendedOverTheScene()
    {
        // Without a display no window can open, so the test is reported as skipped instead of
        // failed.
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var runtime = new Runtime();
        using var log = new LogCapture(runtime);
        var camera = EffectObjects.Show<Camera>(runtime, c => c.Background = Background);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Dot(runtime, new Vector3(-3f, 1.5f, 0f), new Color(255, 0, 0), EffectBlend.Alpha);
        Dot(runtime, new Vector3(3f, 1.5f, 0f), new Color(0, 0, 255), EffectBlend.Additive);
        Dot(runtime, new Vector3(0f, 1.5f, 0f), Color.White, EffectBlend.Alpha);
        // A grey card between the camera and the white dot hides it: effects are tested against depth.
        var card = new GameObject(runtime, "card");
        // The camera is at z = -10 and the white dot at height 1.5 and z = 0. At z = -2 the line
        // of sight has covered 0.8 of the way, so it passes at height 1.2, the centre of the card.
        card.Transform.Position = new Vector3(0f, 1.2f, -2f);
        var cardRenderer = card.AddComponent<MeshRenderer>();
        cardRenderer.Mesh = Primitives.Box(new Vector3(1f, 1f, 0.1f));
        // Unlit keeps the grey at 128 whatever the lighting, so the sample below can be compared
        // with that number.
        cardRenderer.Material = new Material("card", new Color(128, 128, 128)) { Unlit = true };
        var trail = EffectObjects.Show<TrailRenderer>(runtime, t =>
        {
            t.Width = 0.6f;
            // Far longer than the twelve frames drawn, so the start of the trail is still there
            // when the picture is taken.
            t.Time = 10f;
            t.Colors = new Gradient((0f, new Color(0, 255, 0)), (1f, new Color(0, 255, 0)));
            t.WidthOverLength = Curve.Line(1f, 1f);
        });
        var path = Path.Combine(TempDir.Create(), "effects.png");

        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            var feed = new InputFeed();
            for (var frame = 0; frame < 12; frame++)
            {
                // Moves from x = -4 to 4.25 in steps of 0.75, so the trail passes over x = 0,
                // where it is sampled.
                trail.Transform.Position = new Vector3(-4f + frame * 0.75f, -2f, 0f);
                // The request goes in before the last frame is run, so that this frame, with the
                // whole trail laid, is the one saved.
                if (frame == 11) platform.RequestScreenshot(path);
                platform.Poll(feed, _ => { }, _ => { });
                runtime.RunFrame(platform.NextFrame(), feed, platform.Draw);
            }
        }

        var shot = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Raylib_cs.Color At(Vector3 world)
            {
                var p = Project(camera, world);
                return Raylib_cs.Raylib.GetImageColor(shot, (int)p.X, (int)p.Y);
            }

            var red = At(new Vector3(-3f, 1.5f, 0f));
            Assert.True(red.R > 240 && red.G < 20 && red.B < 20, $"the alpha-blended dot covers the background: {red}");
            var blue = At(new Vector3(3.1f, 1.4f, 0f));
            // Adding pure blue leaves the background's red at 40, whereas alpha blending would
            // have pulled it towards 0; the red channel therefore tells the two blends apart.
            Assert.True(blue.B > 220 && Math.Abs(blue.R - Background.R) <= 3, $"the additive dot adds to the background: {blue}");
            var hidden = At(new Vector3(0f, 1.5f, 0f));
            Assert.True(Math.Abs(hidden.R - 128) <= 3, $"the card hides the dot behind it: {hidden}");
            var ribbon = At(new Vector3(0f, -2f, 0f));
            Assert.True(ribbon.G > 200 && ribbon.R < 60, $"the trail lies along its path: {ribbon}");
            // The trail is 0.6 wide around y = -2, so its edge is at -2.3 and this point lies 0.3
            // beyond it, where the background's green of 40 should show.
            var beside = At(new Vector3(0f, -2.6f, 0f));
            Assert.True(beside.G < 80, $"the trail is as wide as asked: {beside}");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Raylib_cs.Raylib.UnloadImage(shot);
        }
    }

    /// <summary>
    /// Emits a single particle at time zero that neither moves nor dies during the test, which
    /// makes a dot of known place, size and colour.
    /// </summary>
    private static void Dot(Runtime runtime, Vector3 at, Color color, EffectBlend blend)
    {
        var o = new GameObject(runtime, "dot");
        o.Transform.Position = at;
        EffectObjects.ShowOn<ParticleSystem>(o, p =>
        {
            p.RateOverTime = 0f;
            p.Shape = ParticleShape.Point;
            p.StartSpeed = 0f;
            p.StartSize = 2f;
            p.StartLifetime = 100f;
            p.StartColor = color;
            p.Blend = blend;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
    }

    /// <summary>Where a world point lands in the picture (the engine looks along +Z, x to the right, y up).</summary>
    private static Vector2 Project(Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var view = Matrix4x4.CreateLookAtLeftHanded(t.Position, t.Position + t.Forward, t.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            camera.FieldOfView * MathF.PI / 180f, (float)Width / Height, camera.Near, camera.Far);
        var clip = Vector4.Transform(new Vector4(world, 1), view * projection);
        // Dividing by W gives -1 to 1 on both axes. Y is flipped because picture rows count
        // downwards, so a point in the middle of the view lands at (640, 360).
        return new Vector2((clip.X / clip.W + 1) / 2 * Width, (1 - clip.Y / clip.W) / 2 * Height);
    }
}
