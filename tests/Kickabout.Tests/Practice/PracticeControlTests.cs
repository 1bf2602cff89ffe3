/*
 * Holds keys or a stick on a headless practice pitch and measures what happens to the bodies. The
 * two force tests switch drag off and work back from the change of velocity to the force; the
 * other two keep drag, to check top speed, gliding and a run into the ball. A pressed key stays
 * down across steps until it is released.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Session;
using Kickabout.Tests.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Practice;

/// <summary>The practice footballer's keys, through its input record and tick step, to the forces on its body.</summary>
public sealed class PracticeControlTests
{
    // The camera looks from the −Z touchline: up the screen is +z, right is +x.
    [Theory]
    [InlineData(new[] { "Right" }, 2000, 0)]
    [InlineData(new[] { "Right", "Shift" }, 1000, 0)]
    [InlineData(new[] { "Up" }, 0, 2000)]
    [InlineData(new[] { "S", "Shift" }, 0, -1000)]
    [InlineData(new[] { "Left", "W" }, -1414.2f, 1414.2f)]
    [InlineData(new[] { "Left", "Right" }, 0, 0)]
    [InlineData(new string[0], 0, 0)]
    public void Each_tick_pushes_the_body_along_the_keys_heading_with_forty_times_the_deflection(string[] keys, float x, float z)
    {
        using var pitch = new PracticePitch();
        var body = pitch.Footballer.nBody!.Body!;
        // With drag on, part of the push would be lost and the force worked out below would come
        // out too small.
        body.Drag = 0;
        var runner = pitch.Session._runner!;
        // Taken before the keys go down, because opening the pitch has already run the session for
        // a while.
        var (tick, velocity) = (runner.Tick, body.Velocity);
        foreach (var key in keys) pitch.Feed.Press(Enum.Parse<Key>(key));
        pitch.Step(3);

        var ticks = runner.Tick - tick;
        // Force is mass times change of velocity over time. The time comes from the ticks that
        // really ran, so it does not matter how many of them three frames hold. For a diagonal,
        // 1414.2 on each axis is again 2000 in all.
        var force = (body.Velocity - velocity) * PracticeTemplates.Masa / (ticks * runner.DeltaTime);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), force) < 1, $"{ticks} ticks pushed with {force} each");
    }

    // Beyond the stick's dead zone of 0.2 the deflection grows to full at full tilt.
    [Theory]
    [InlineData(1f, 0f, 2000, 0)]
    [InlineData(0.6f, 0f, 1000, 0)]
    [InlineData(0f, -0.6f, 0, -1000)]
    [InlineData(0.1f, 0.1f, 0, 0)]
    public void A_gamepad_stick_pushes_the_body_as_far_as_it_is_tilted(float x, float y, float forceX, float forceZ)
    {
        using var pitch = new PracticePitch();
        var body = pitch.Footballer.nBody!.Body!;
        body.Drag = 0;
        var runner = pitch.Session._runner!;
        var (tick, velocity) = (runner.Tick, body.Velocity);
        pitch.Feed.Gamepad.Connected = true;
        // A tilt of 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5, half the full 2000. A tilt of 0.1 on
        // both axes is about 0.14 long and stays inside the dead zone.
        pitch.Feed.Gamepad.LeftStick = new Vector2(x, y);
        pitch.Step(3);

        var force = (body.Velocity - velocity) * PracticeTemplates.Masa / ((runner.Tick - tick) * runner.DeltaTime);
        Assert.True(Vector3.Distance(new Vector3(forceX, 0, forceZ), force) < 1, $"pushed with {force}");
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 10)]
    public void Held_over_the_footballer_runs_at_the_matchs_speed_or_half_of_it_with_shift_and_glides_to_a_stop(bool shift, float top)
    {
        using var pitch = new PracticePitch();
        var body = pitch.Footballer.nBody!.Body!;
        // From near the camera's touchline, so the run and the glide stay clear of the far board.
        pitch.Footballer.Transform.Position = MatchSpawnPoints.InicioLado1 with { Z = -15 };
        pitch.Feed.Press(Key.Up);
        if (shift) pitch.Feed.Press(Key.Shift);
        pitch.StepSeconds(1);

        Assert.InRange(body.Velocity.Length(), top * 0.97f, top * 1.005f);
        // A dot product of 0.95 lets the figure face up to about 18 degrees away from the run.
        Assert.InRange(Vector3.Dot(pitch.Footballer.figura!.Transform.Forward, Vector3.UnitZ), 0.95f, 1);

        pitch.Feed.Release(Key.Up);
        pitch.StepSeconds(0.6);
        Assert.True(body.Velocity.Length() < top * 0.06f, $"still at {body.Velocity.Length()} units/s");
    }

    [Fact]
    public void Running_into_the_ball_sends_it_on_like_a_firm_touch_with_a_hit_sound()
    {
        using var pitch = new PracticePitch();
        var log = pitch.Game.Log;
        var ball = pitch.Ball;
        // Counted before the run, so that the last check asks for a rise and not for a fixed
        // number.
        var hits = SoundBank.Instance.BallHits.Sum(MatchScreen.Playing);
        pitch.Feed.Press(Key.Right);
        pitch.StepUntil(() => ball.body!.Velocity.X > 5, 2);
        // Once the ball is moving the key is let go, so the speed measured comes from the touch
        // and not from a footballer still pushing.
        pitch.Feed.Release(Key.Right);
        pitch.StepSeconds(0.1);

        var speed = ball.body!.Velocity.Length();
        Assert.InRange(speed, 15, 40);
        Assert.Contains("PLAYER!! Toque", log.Texts);
        Assert.True(SoundBank.Instance.BallHits.Sum(MatchScreen.Playing) > hits);
    }
}
