/*
 * Puts the power-up looks into a running match, draws it in a real window and saves pictures,
 * checking the broadcast ones by counting pixels of the expected colour. A plain picture is taken
 * first as the baseline; each later count looks around the screen point where an object is seen
 * and is measured against that baseline. Stage owns the window, the placed objects and the loaded
 * images, and its Shot is the one path by which frames are drawn. The close-ups are only checked
 * for having been written.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.PowerUps;
using Kickabout.Tests.Support;
using Xunit.Abstractions;

namespace Kickabout.Tests.Match;

/// <summary>
/// The power-up looks in a real match window, from the broadcast camera and close up, kept for people to look at:
/// the four pickups, a shell sliding along the grass, a pickup being taken, and the footballers stunned, strong and fast.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PowerUpLooksScreenshotTests(ITestOutputHelper output)
{
    private const float PickupHeight = 4.6f;
    private const float ShellHeight = 2.3f + 0.6f;

    [SkippableFact]
    public void Each_look_shows_its_colour_where_it_stands_from_the_broadcast_camera()
    {
        // Skip.If ends the test by an exception that SkippableFact reports as skipped, so it must
        // come before the window is opened.
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = MatchScreen.AtBall();
        match.StepUntil(() => !match.Controller.pausado);
        // Using variables are disposed in reverse order, so the stage goes before the match whose
        // runtime holds its objects.
        using var stage = new Stage(match);
        var player = match.Player.Transform;
        var bot = match.Bot.Transform;
        // Must be shot before any look exists: a look already in the baseline would be left out of
        // the counts and fail its check.
        var plain = stage.Shot("powerups-plain", 2);

        // ToArray builds the pickups now. Left lazy, the projection would first run when the
        // checks list reads it, after the broadcast picture was taken.
        var pickups = match.Controller.lPowerUps.Select((powerUp, i) =>
        {
            // Turned further one by one, as the game spins them.
            var holder = stage.Holder($"pickup {powerUp.tipo}", new Vector3(-15f + 7f * i, PickupHeight, -6f));
            holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.45f * i);
            PowerUpLooks.Pickup(holder.Transform, powerUp);
            return (holder.Transform, Rim: TokenFace.RimColour(powerUp.sprite));
        }).ToArray();
        var shell = stage.Holder("shell", new Vector3(-20f, ShellHeight, 2f)).Transform;
        shell.Rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        PowerUpLooks.Shell(shell);
        var takenAt = new Vector3(22f, PickupHeight, -12f);
        var taken = PowerUpLooks.Taken(stage.Holder("taken", takenAt).Transform);
        var stunned = PowerUpLooks.Stunned(player);
        var strength = PowerUpLooks.Strength(bot);
        var speed = PowerUpLooks.Speed(player);
        // Runs before each drawn frame and moves the shell by one frame's share of 50 units a
        // second along X.
        void SlideShell(int _) => shell.Position += new Vector3(50f * Frames.Dt, 0f, 0f);

        match.StepSeconds(1);
        stunned.SetActive(true);
        strength.SetActive(true);
        // Only the look is switched on here, not the effect, so the 1.5 size of a strong
        // footballer is set by hand.
        bot.LocalScale = Vector3.One * 1.5f;
        taken.SetActive(true);
        var broadcast = stage.Shot("powerups-broadcast", 9, SlideShell);
        var camera = Camera.Main(match.Game.Runtime)!;
        // Reads the camera when called, so a point has to be projected right after the picture it
        // is looked up in, before later frames move anything.
        Vector3 Seen(Vector3 world) => camera.WorldToScreenPoint(world, WindowShot.Size);

        // Each check holds a name, a screen point, a half width and a colour test. A half width of
        // 24 covers 49 by 49 pixels, of which more than 25 must have turned.
        var checks = pickups.Select(p => ($"the {p.Transform.GameObject.Name}'s rim colour", Seen(p.Transform.Position), 24, Near(p.Rim, 90))).ToList();
        checks.Add(("the stars over the stunned head", Seen(player.Position + new Vector3(0f, 6.7f, 0f)), 30, c => c.R > 200 && c.G > 160 && c.B < 120));
        checks.Add(("the strength ring at the bot's feet", Seen(bot.Position), 40, c => c.R > 220 && c.G is > 90 and < 190 && c.B < 90));
        foreach (var (what, at, half, colour) in checks)
        {
            // Pixels that took the look's colour: the grass around a green rim has a colour like it already.
            var turned = Stage.CountNear(broadcast, at, half, colour, unlessIn: plain);
            output.WriteLine($"{what}: {turned} pixels turned");
            Assert.True(turned > 25, $"{what}: {turned} pixels took the look's colour");
        }

        // Four pickups stand at X = -15, -8, -1 and 6; the view is centred on their middle, (-15 +
        // 6) / 2 = -4.5.
        stage.CloseUp("powerups-closeup-pickups", new Vector3(-4.5f, 10f, -28f), new Vector3(-4.5f, PickupHeight, -6f), 40f);
        stage.CloseUp("powerups-closeup-shell", shell.Position + new Vector3(-4f, 5f, -10f), shell.Position, 34f, SlideShell);
        // The broadcast shot and two close-ups have run 9 + 6 + 6 = 21 frames since this look was
        // switched on, so it is switched off and on to be shown from its start.
        taken.SetActive(false);
        taken.SetActive(true);
        stage.CloseUp("powerups-closeup-taken", takenAt + new Vector3(0f, 3.4f, -14f), takenAt, 34f, frames: 8);
        stage.CloseUp("powerups-closeup-stunned", player.Position + new Vector3(0f, 9f, -16f), player.Position + new Vector3(0f, 4.5f, 0f), 36f);
        stage.CloseUp("powerups-closeup-strength", bot.Position + new Vector3(0f, 9f, -18f), bot.Position + new Vector3(0f, 4f, 0f), 38f);
        // The same footballer carries the speed look next, so the stars are taken off first.
        stunned.SetActive(false);

        speed.SetActive(true);
        match.Feed.Press(Key.D);
        var running = stage.Shot("powerups-broadcast-speed", 30);
        // The runner moves towards positive X, so its streaks trail at lower X. The point is
        // projected after the shot, where the runner stands in the last frame.
        var behind = Seen(player.Position + new Vector3(-3f, 2.6f, 0f));
        // Blue must be above 170, lead red by more than 30 and be at most 10 below green: (100,
        // 200, 195) passes, the grey (200, 200, 200) does not.
        bool Blue(Raylib_cs.Color c) => c.B > 170 && c.B > c.R + 30 && c.B + 10 >= c.G;
        int blueBefore = Stage.CountNear(plain, behind, 30, Blue), blueAfter = Stage.CountNear(running, behind, 30, Blue);
        output.WriteLine($"the speed streaks behind the runner: {blueBefore} → {blueAfter}");
        // Both counts use the same screen square, so blue already there in the plain picture does
        // not help the look pass.
        Assert.True(blueAfter > blueBefore + 25, $"behind the fast runner {blueAfter} blue pixels, {blueBefore} before");
        stage.CloseUp("powerups-closeup-speed", player.Position + new Vector3(2f, 9f, -18f), player.Position + new Vector3(1f, 3f, 0f), 40f, frames: 12);
    }

    /// <summary>
    /// Adds up the three channel differences and compares strictly: with 90, differences of 30, 30
    /// and 29 pass and three of 30 do not.
    /// </summary>
    private static Func<Raylib_cs.Color, bool> Near(Color target, int within) => c =>
        Math.Abs(c.R - target.R) + Math.Abs(c.G - target.G) + Math.Abs(c.B - target.B) < within;

    /// <summary>The window over the match, the objects the test put in it, and the pictures it takes.</summary>
    private sealed class Stage(MatchScreen match) : IDisposable
    {
        private readonly RaylibPlatform platform = new(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        private readonly string folder = MatchScreenshotTests.Folder();
        private readonly List<GameObject> placed = [];
        /// <summary>
        /// Loaded images are native memory that the garbage collector does not free, and callers
        /// compare them after later shots, so they are kept until Dispose.
        /// </summary>
        private readonly List<Raylib_cs.Image> images = [];

        public GameObject Holder(string name, Vector3 position)
        {
            var o = new GameObject(match.Game.Runtime, name);
            o.Transform.Position = position;
            placed.Add(o);
            return o;
        }

        /// <summary>
        /// Runs <paramref name="frames"/> drawn frames, each after <paramref name="beforeFrame"/>, and keeps the last. The
        /// window's own input is not read, so keys the test holds stay held.
        /// </summary>
        public Raylib_cs.Image Shot(string name, int frames, Action<int>? beforeFrame = null)
        {
            var path = Path.Combine(folder, name + ".png");
            // Removes a picture left by an earlier run, which would otherwise satisfy the
            // existence check below. Deleting a missing file is no error.
            File.Delete(path);
            for (var frame = 0; frame < frames; frame++)
            {
                beforeFrame?.Invoke(frame);
                // Asked for before the last frame is drawn, so that this frame is the one written.
                // With zero frames nothing is requested and the check below fails.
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
            // Has to stay above the broadcast views' priorities, or the picture would show their
            // view.
            camera.Priority = 100;
            Shot(name, frames, beforeFrame);
            // Hands the view back, so the next Shot is from the broadcast camera again.
            view.SetActive(false);
        }

        /// <summary>
        /// How many pixels within <paramref name="half"/> pixels of a point (from the bottom-left) match, leaving out those
        /// that already match at the same place in <paramref name="unlessIn"/>.
        /// </summary>
        public static int CountNear(Raylib_cs.Image image, Vector3 at, int half, Func<Raylib_cs.Color, bool> match, Raylib_cs.Image? unlessIn = null)
        {
            var count = 0;
            // The square is clipped to the window: for a point at X = 10 and a half width of 24,
            // columns 0 to 34 are read.
            for (var y = Math.Max(0, (int)at.Y - half); y <= Math.Min(WindowShot.Height - 1, (int)at.Y + half); y++)
            {
                for (var x = Math.Max(0, (int)at.X - half); x <= Math.Min(WindowShot.Width - 1, (int)at.X + half); x++)
                {
                    // Screen points count up from the bottom and image rows down from the top, so
                    // y = 0 is the last row.
                    var row = WindowShot.Height - 1 - y;
                    if (match(Raylib_cs.Raylib.GetImageColor(image, x, row)) &&
                        !(unlessIn is { } other && match(Raylib_cs.Raylib.GetImageColor(other, x, row))))
                    {
                        count++;
                    }
                }
            }

            return count;
        }

        public void Dispose()
        {
            foreach (var image in images) Raylib_cs.Raylib.UnloadImage(image);
            // The match outlives the stage, so the placed objects are switched off rather than
            // left active in it.
            foreach (var o in placed) o.SetActive(false);
            platform.Dispose();
        }
    }
}
