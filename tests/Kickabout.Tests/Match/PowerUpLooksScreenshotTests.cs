using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.Match;

/// <summary>
/// The power-up looks in a real match window, from the broadcast camera and close up, kept for people to look at:
/// the four pickups, a shell sliding along the grass, a pickup being taken, and the footballers stunned, fast and strong.
/// </summary>
public sealed class PowerUpLooksScreenshotTests
{
    private const float PickupHeight = 4.6f;
    private const float Grass = 2.3f;

    [SkippableFact]
    public void Each_look_shows_its_colour_where_it_stands_from_the_broadcast_camera()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = MatchScreen.AtBall();
        match.StepUntil(() => !match.Controller.pausado);
        using var stage = new Stage(match);
        var runtime = match.Game.Runtime;

        var pickups = match.Controller.lPowerUps.Select((powerUp, i) =>
        {
            var holder = stage.Holder($"pickup {powerUp.tipo}", new Vector3(-15f + 7f * i, PickupHeight, -12f));
            holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f);
            PowerUpLooks.Pickup(holder.Transform, powerUp);
            return (holder, Rim: Painter.Sample(powerUp.sprite, 9.5f, 62f));
        }).ToArray();
        var shell = stage.Holder("shell", new Vector3(-20f, Grass + 0.6f, -4f));
        shell.Transform.LocalRotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        PowerUpLooks.Shell(shell.Transform);
        var taken = PowerUpLooks.Taken(stage.Holder("taken", new Vector3(22f, PickupHeight, -12f)).Transform);

        var stunned = PowerUpLooks.Stunned(match.Player.Transform);
        match.StepSeconds(1);
        var before = stage.Shot("powerups-before", 2);
        stunned.SetActive(true);
        taken.SetActive(true);
        var broadcast = stage.Shot("powerups-broadcast", 9, _ => shell.Transform.Position += new Vector3(50f * Frames.Dt, 0f, 0f));
        var camera = Camera.Main(runtime)!;

        foreach (var (holder, rim) in pickups)
        {
            var near = stage.CountNear(broadcast, camera.WorldToScreenPoint(holder.Transform.Position, WindowShot.Size), 24, c => Close(c, rim, 70));
            Assert.True(near > 40, $"{holder.Name} shows only {near} pixels of its rim colour");
        }

        var overHead = camera.WorldToScreenPoint(match.Player.Transform.Position + new Vector3(0f, 6.7f, 0f), WindowShot.Size);
        bool Yellow(Raylib_cs.Color c) => c.R > 200 && c.G > 160 && c.B < 120;
        var starsBefore = stage.CountNear(before, overHead, 30, Yellow);
        var starsAfter = stage.CountNear(broadcast, overHead, 30, Yellow);
        Assert.True(starsAfter > starsBefore + 60, $"over the stunned head {starsAfter} yellow pixels, {starsBefore} before the stars");

        stage.CloseUp("powerups-closeup-pickups", new Vector3(-4.5f, 10f, -34f), new Vector3(-4.5f, PickupHeight, -12f), 40f);
        stage.CloseUp("powerups-closeup-shell", shell.Transform.Position + new Vector3(-4f, 5f, -10f), shell.Transform.Position, 34f,
            _ => shell.Transform.Position += new Vector3(50f * Frames.Dt, 0f, 0f));
        taken.SetActive(false);
        taken.SetActive(true);
        stage.CloseUp("powerups-closeup-taken", new Vector3(22f, 8f, -26f), new Vector3(22f, PickupHeight, -12f), 34f, frames: 8);
        stage.CloseUp("powerups-closeup-stunned", match.Player.Transform.Position + new Vector3(0f, 9f, -16f), match.Player.Transform.Position + new Vector3(0f, 4.5f, 0f), 36f);
        stunned.SetActive(false);

        var strength = PowerUpLooks.Strength(match.Bot.Transform);
        match.Bot.Transform.LocalScale = Vector3.One * 1.5f;
        strength.SetActive(true);
        var speed = PowerUpLooks.Speed(match.Player.Transform);
        speed.SetActive(true);
        match.Feed.Press(Key.D);
        stage.Shot("powerups-broadcast-speed-strength", 30);
        stage.CloseUp("powerups-closeup-speed", match.Player.Transform.Position + new Vector3(-2f, 9f, -18f), match.Player.Transform.Position + new Vector3(-3f, 3f, 0f), 40f,
            frames: 12);
        match.Feed.Release(Key.D);
        stage.CloseUp("powerups-closeup-strength", match.Bot.Transform.Position + new Vector3(0f, 9f, -18f), match.Bot.Transform.Position + new Vector3(0f, 4f, 0f), 38f);
    }

    private static bool Close(Raylib_cs.Color c, Color target, int within) =>
        Math.Abs(c.R - target.R) + Math.Abs(c.G - target.G) + Math.Abs(c.B - target.B) < within;

    /// <summary>The window over the match, the objects the test put in it, and the pictures it takes.</summary>
    private sealed class Stage(MatchScreen match) : IDisposable
    {
        private readonly RaylibPlatform platform = new(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        private readonly string folder = MatchScreenshotTests.Folder();
        private readonly List<GameObject> placed = [];

        public GameObject Holder(string name, Vector3 position)
        {
            var o = new GameObject(match.Game.Runtime, name);
            o.Transform.Position = position;
            placed.Add(o);
            return o;
        }

        /// <summary>Runs <paramref name="frames"/> drawn frames, the last one saved, each after <paramref name="beforeFrame"/>.</summary>
        public Raylib_cs.Image Shot(string name, int frames, Action<int>? beforeFrame = null)
        {
            var path = Path.Combine(folder, name + ".png");
            File.Delete(path);
            for (var frame = 0; frame < frames; frame++)
            {
                beforeFrame?.Invoke(frame);
                if (frame == frames - 1) platform.RequestScreenshot(path);
                match.Game.Runtime.RunFrame(Frames.Dt, match.Feed, platform.Draw);
            }

            Assert.True(File.Exists(path), $"{path} was not written");
            var image = Raylib_cs.Raylib.LoadImage(path);
            images.Add(image);
            return image;
        }

        /// <summary>A picture from a view that wins over the broadcast ones while it lives.</summary>
        public void CloseUp(string name, Vector3 eye, Vector3 target, float fieldOfView, Action<int>? beforeFrame = null, int frames = 6)
        {
            var view = Holder("close-up", eye);
            view.Transform.Rotation = Transform.LookRotation(target - eye, Vector3.UnitY);
            var camera = view.AddComponent<VirtualCamera>();
            camera.FieldOfView = fieldOfView;
            camera.Priority = 100;
            Shot(name, frames, beforeFrame);
            view.SetActive(false);
        }

        /// <summary>How many pixels within a square of <paramref name="half"/> pixels round a point (from the bottom-left) match.</summary>
        public int CountNear(Raylib_cs.Image image, Vector3 at, int half, Func<Raylib_cs.Color, bool> match)
        {
            var count = 0;
            for (var y = (int)at.Y - half; y <= (int)at.Y + half; y++)
            {
                for (var x = (int)at.X - half; x <= (int)at.X + half; x++)
                {
                    if (x >= 0 && x < WindowShot.Width && y >= 0 && y < WindowShot.Height &&
                        match(Raylib_cs.Raylib.GetImageColor(image, x, WindowShot.Height - 1 - y))) count++;
                }
            }

            return count;
        }

        private readonly List<Raylib_cs.Image> images = [];

        public void Dispose()
        {
            foreach (var image in images) Raylib_cs.Raylib.UnloadImage(image);
            foreach (var o in placed) o.SetActive(false);
            platform.Dispose();
        }
    }
}
