/*
 * Times physics steps and character moves in a scene built once and then driven by a fixed script,
 * with no random input. Each tick both characters move towards the ball, the physics takes one
 * step, and a ball that fell out is reset, so the next tick's chase starts from the corrected
 * position. Moves and steps go into separate lists of microseconds, and medians and 99th
 * percentiles are printed at the end. The game objects are made only after the runtime has loaded
 * its empty scene and run one frame.
 */
using System.Diagnostics;
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Physics;

namespace Kickabout.Bench;

/// <summary>
/// One physics step of a match-like scene: a stadium of about 30 static boxes with two goal triggers,
/// a bouncing ball and two characters that chase it, dashing now and then. Also the cost of a Move.
/// </summary>
public static class PhysicsBench
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// In simulated time this is 50 s of warm-up and 100 s measured. The measured part spans 6000 /
    /// 240 = 25 whole dash cycles, so dashing ticks keep their share of one in twelve; keep it a
    /// multiple of 240 when changing it.
    /// </summary>
    private const int WarmUpSteps = 3000;
    private const int MeasuredSteps = 6000;

    public static void Run(TextWriter output)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadScene("Bench");
        runtime.RunFrame(Dt, new InputFeed());
        // The loop below steps the physics by hand, so that a stopwatch can bracket a single
        // Simulate call.
        runtime.Physics.AutoSimulate = false;

        var staticBoxes = BuildStadium();
        var ball = BuildBall();
        CharacterCollider[] players = [BuildPlayer("Player 1", new Vector3(-20f, 0f, 0f)), BuildPlayer("Player 2", new Vector3(20f, 0f, 0f))];

        var steps = new List<double>(MeasuredSteps);
        var moves = new List<double>(MeasuredSteps * players.Length);
        for (var tick = 0; tick < WarmUpSteps + MeasuredSteps; tick++)
        {
            var measured = tick >= WarmUpSteps;
            foreach (var player in players)
            {
                // The time covers the whole of Chase, its heading arithmetic included, and not the
                // Move call alone.
                var move = Stopwatch.StartNew();
                Chase(player, ball, tick);
                if (measured) moves.Add(move.Elapsed.TotalMicroseconds);
            }

            var step = Stopwatch.StartNew();
            runtime.Physics.Simulate(Dt);
            if (measured) steps.Add(step.Elapsed.TotalMicroseconds);
            KeepOnPitch(ball);
        }

        output.WriteLine($"scene: {staticBoxes} static boxes, 2 goal triggers, 1 ball, {players.Length} characters; {MeasuredSteps} steps of 1/60 s");
        Figures.Print(output, "physics step (median)", Figures.Median(steps), "µs");
        Figures.Print(output, "physics step (99th percentile)", Figures.Percentile(steps, 99), "µs");
        Figures.Print(output, "character Move (median)", Figures.Median(moves), "µs");
        Figures.Print(output, "character Move (99th percentile)", Figures.Percentile(moves, 99), "µs");
    }

    /// <summary>A 100 × 60 pitch: floor, walls, corner blocks, stands and two goals of six boxes and a trigger each.</summary>
    private static int BuildStadium()
    {
        var count = 0;
        void Box(string name, Vector3 position, Vector3 size, bool trigger = false)
        {
            var box = new GameObject(name).AddComponent<BoxCollider>();
            box.Transform.Position = position;
            box.Size = size;
            box.IsTrigger = trigger;
            // Triggers stay out of the count because the scene line reports them separately: the
            // floor and 13 boxes a side make 27.
            if (!trigger) count++;
        }

        // Centred half a unit down and one unit thick, so its top is at y = 0, the height the
        // other positions are measured from.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 80f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The inner faces lie at z = ±30, and those of the end walls at x = ±50, which gives
            // the 100 × 60 pitch.
            Box("Side wall", new Vector3(0f, 2f, side * 31f), new Vector3(104f, 4f, 2f));
            Box("End wall", new Vector3(side * 51f, 2f, 0f), new Vector3(2f, 4f, 64f));
            Box("Stand", new Vector3(-25f, 5f, side * 36f), new Vector3(48f, 10f, 6f));
            Box("Stand", new Vector3(25f, 5f, side * 36f), new Vector3(48f, 10f, 6f));
            Box("Stand", new Vector3(side * 56f, 5f, 0f), new Vector3(6f, 10f, 60f));
            foreach (var corner in new[] { -1f, 1f })
            {
                Box("Corner", new Vector3(side * 48f, 2f, corner * 28f), new Vector3(4f, 4f, 4f));
            }

            var x = side * 48f;
            Box("Post", new Vector3(x, 3f, -6f), new Vector3(0.5f, 6f, 0.5f));
            Box("Post", new Vector3(x, 3f, 6f), new Vector3(0.5f, 6f, 0.5f));
            Box("Bar", new Vector3(x, 6f, 0f), new Vector3(0.5f, 0.5f, 12f));
            // Multiplying by side moves the net away from the centre at both ends: x is 50.5 at
            // one goal and -50.5 at the other.
            Box("Net back", new Vector3(x + side * 2.5f, 3f, 0f), new Vector3(0.2f, 6f, 12f));
            Box("Net side", new Vector3(x + side * 1.25f, 3f, -6f), new Vector3(2.5f, 6f, 0.2f));
            Box("Net side", new Vector3(x + side * 1.25f, 3f, 6f), new Vector3(2.5f, 6f, 0.2f));
            Box("Goal mouth", new Vector3(x + side * 1.25f, 3f, 0f), new Vector3(2f, 5.5f, 11.5f), trigger: true);
        }

        return count;
    }

    private static Rigidbody BuildBall()
    {
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, 6f, 0f);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.Bounciness = 0.7f;
        var body = ball.AddComponent<Rigidbody>();
        body.Drag = 0.3f;
        return body;
    }

    private static CharacterCollider BuildPlayer(string name, Vector3 position)
    {
        var player = new GameObject(name).AddComponent<CharacterCollider>();
        player.Transform.Position = position;
        player.Radius = 1.5f;
        player.Height = 5f;
        // Half the height, which puts the character's feet at its transform's position, level with
        // the floor's top.
        player.Center = new Vector3(0f, 2.5f, 0f);
        return player;
    }

    /// <summary>Runs at the ball at 20 units/s, dashing at 60 for a third of a second every four seconds.</summary>
    private static void Chase(CharacterCollider player, Rigidbody ball, int tick)
    {
        var toBall = ball.Transform.Position - player.Transform.Position;
        // Height is dropped so that a ball in the air neither lifts the character nor slows its
        // run.
        toBall.Y = 0f;
        // Normalizing a zero vector would give NaN, so a character right under the ball runs along
        // X instead.
        var heading = toBall.LengthSquared() > 1e-6f ? Vector3.Normalize(toBall) : Vector3.UnitX;
        // Ticks 0 to 19 of each 240 cover 1 unit each, the rest a third of a unit. Both characters
        // get the same tick, so they dash together.
        var speed = tick % 240 < 20 ? 60f : 20f;
        player.Move(heading * speed * Dt + new Vector3(0f, -0.1f, 0f));
    }

    /// <summary>A ball that got away is put back on the centre spot, as the game does.</summary>
    private static void KeepOnPitch(Rigidbody ball)
    {
        // A ball lying on the floor has its centre at 1.5, so a centre below 0 has dropped past
        // the floor's top.
        if (ball.Transform.Position.Y >= 0f) return;
        ball.Transform.Position = new Vector3(0f, 6f, 0f);
        // Without this the ball would keep its falling speed after the reset.
        ball.Velocity = Vector3.Zero;
    }
}
