/*
 * Draws a small lit scene with an interface panel through the real platform, then checks colours
 * in the saved screenshot. BuildScene sets up the camera, sun, two boxes and panel, and returns
 * the camera so that Project can work out which pixel a world point should land on. The colour
 * helpers then judge those pixels loosely, since lighting and smoothing shift exact values. The
 * picture is read only after the platform has been disposed.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

[Collection(WindowCollection.Name)]
public sealed class RaylibPlatformTests
{
    /// <summary>
    /// The expected picture size, which Project also uses for its aspect ratio and pixel scale; a
    /// different window size would fail the size check first.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Color Sky = new(120, 180, 235);
    private static readonly Color Panel = new(255, 206, 60);

    [SkippableFact]
    public void DrawsTheLitSceneAndTheInterfaceIntoTheScreenshot()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var runtime = new Runtime();
        // Capturing starts before any frame runs, because the message about the saved screenshot
        // is asserted afterwards.
        using var log = new LogCapture(runtime);
        var camera = BuildScene(runtime);
        // Nothing here creates the "shots" folder, so the test also needs the save to cope with a
        // folder that does not exist yet.
        var path = Path.Combine(TempDir.Create(), "shots", "scene.png");

        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            var feed = new InputFeed();
            for (var frame = 0; frame < 4; frame++)
            {
                // The request comes on the last of four frames, after three complete frames have
                // been drawn.
                if (frame == 3) platform.RequestScreenshot(path);
                platform.Poll(feed, _ => { }, _ => { });
                runtime.RunFrame(platform.NextFrame(), feed, platform.Draw);
            }
        }

        Assert.Contains($"Screenshot saved: {path}", log.Texts);
        var shot = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            Raylib_cs.Color At(Vector3 world)
            {
                var p = Project(camera, world);
                return Raylib_cs.Raylib.GetImageColor(shot, (int)p.X, (int)p.Y);
            }

            // The red box sits in the middle, lit from above: its top brighter than its front.
            var top = At(new Vector3(0, 1.6f, 0));
            // The red box is centred at height 0.8 with size 1.6, so its top lies at y = 1.6 and
            // the face towards the camera at z = -0.8.
            var front = At(new Vector3(0, 0.8f, -0.8f));
            Assert.True(IsMostly(top, c => c.R) && IsMostly(front, c => c.R), $"box top {top}, front {front}");
            // Brightness sums three channels, so a margin of 30 is about 10 per channel.
            Assert.True(Brightness(top) > Brightness(front) + 30, $"box top {top} should be brighter than its front {front}");

            // The green box stands to the camera's right, so it must show on the right of the picture.
            Assert.True(Project(camera, new Vector3(2.6f, 0.4f, 0)).X > Width / 2f);
            var side = At(new Vector3(2.6f, 0.4f, 0));
            Assert.True(IsMostly(side, c => c.G), $"green box {side}");

            // Eight pixels in from the bottom-left corner, clear of both boxes and the panel, only
            // the background should show.
            var corner = Raylib_cs.Raylib.GetImageColor(shot, 8, Height - 8);
            Assert.True(Near(corner, Sky, 12), $"background {corner}");

            // The panel spans x 24 to 384 and starts at y 24. This point is halfway across and 8
            // down, above the label, whose inset of 12 starts it at y 36.
            var panel = Raylib_cs.Raylib.GetImageColor(shot, 204, 32);
            Assert.True(Near(panel, Panel, 3), $"panel {panel}");

            // The scan covers the label's full width, 24 + 12 = 36 to 384 - 12 = 372, in a band
            // around its middle. The panel's blue of 60 and the dark outline both fail the white
            // test, so only the letters' fill counts.
            var white = 0;
            for (var y = 60; y < 118; y++)
            {
                for (var x = 36; x < 372; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(shot, x, y);
                    if (c.R > 235 && c.G > 235 && c.B > 235) white++;
                }
            }

            Assert.True(white > 800, $"only {white} white text pixels on the panel");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(shot);
        }
    }

    private static Camera BuildScene(Runtime runtime)
    {
        var cameraObject = new GameObject(runtime, "Camera");
        // The camera stands on the negative z side looking towards positive z; in left-handed
        // space that puts positive x on the right of the picture.
        cameraObject.Transform.Position = new Vector3(0, 2.6f, -7);
        cameraObject.Transform.LookAt(new Vector3(0, 0.6f, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Sky;

        var sun = new GameObject(runtime, "Sun");
        // The light falls steeply and slightly away from the camera. Its direction has length
        // about 1.09, so the top faces it by 1 / 1.09 = 0.92 and the front by only 0.35 / 1.09 =
        // 0.32, which gives the brightness gap the test looks for.
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.25f, -1f, 0.35f), Vector3.UnitY);
        sun.AddComponent<Light>();

        AddBox(runtime, "Red", new Vector3(0, 0.8f, 0), 1.6f, new Color(215, 60, 50));
        AddBox(runtime, "Green", new Vector3(2.6f, 0.4f, 0), 0.8f, new Color(50, 190, 70));

        var canvas = new GameObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();
        var panel = new GameObject(runtime, "Panel", canvas.Transform);
        panel.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(24, 24), new Vector2(360, 130));
        var image = panel.AddComponent<UiImage>();
        image.Color = Panel;
        image.CornerRadius = 22;
        image.Shadow = 8;
        var label = new GameObject(runtime, "Label", panel.Transform);
        label.AddComponent<UiRect>().Fill(12);
        var text = label.AddComponent<UiText>();
        text.Text = "Ñandú Привет";
        text.FontSize = 44;
        text.Outline = new Color(60, 40, 30);
        return camera;
    }

    /// <summary>
    /// Callers pass a centre height of half the size, which rests both boxes on y = 0.
    /// </summary>
    private static void AddBox(Runtime runtime, string name, Vector3 centre, float size, Color color)
    {
        var box = new GameObject(runtime, name);
        box.Transform.Position = centre;
        box.Transform.LocalScale = new Vector3(size);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = TestCube.Build();
        renderer.Material = new Material(name, color);
    }

    /// <summary>Where a world point lands in the picture, worked out independently with left-handed matrices.</summary>
    private static Vector2 Project(Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var view = Matrix4x4.CreateLookAtLeftHanded(t.Position, t.Position + t.Forward, t.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            camera.FieldOfView * MathF.PI / 180f, (float)Width / Height, camera.Near, camera.Far);
        // System.Numerics multiplies row vectors from the left, so the view has to come before the
        // projection.
        var clip = Vector4.Transform(new Vector4(world, 1), view * projection);
        // Dividing by W gives -1 to 1 on both axes. Y is flipped because picture rows count
        // downwards: a point straight ahead gives (0, 0) and lands at (640, 360).
        return new Vector2((clip.X / clip.W + 1) / 2 * Width, (1 - clip.Y / clip.W) / 2 * Height);
    }

    /// <summary>
    /// The channel must pass 90 and beat the average of the other two by more than 50. For (215,
    /// 60, 50) the others sum to 110, so 215 is compared with 55 + 50 = 105.
    /// </summary>
    private static bool IsMostly(Raylib_cs.Color c, Func<Raylib_cs.Color, byte> channel)
    {
        var main = channel(c);
        var others = c.R + c.G + c.B - main;
        return main > 90 && main > others / 2 + 50;
    }

    private static int Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;

    /// <summary>
    /// Each channel has to be within the tolerance by itself, so an error in one cannot be offset
    /// by another.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, Color expected, int tolerance) =>
        Math.Abs(c.R - expected.R) <= tolerance && Math.Abs(c.G - expected.G) <= tolerance && Math.Abs(c.B - expected.B) <= tolerance;
}
