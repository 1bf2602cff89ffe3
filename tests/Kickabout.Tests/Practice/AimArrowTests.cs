using System.Numerics;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Practice;

/// <summary>The aiming arrow on the owner's device: a left-mouse drag turns and stretches it, and it shows only while dragging.</summary>
public sealed class AimArrowTests
{
    private static readonly Vector2 Start = new(700, 420);

    // Drags in the feed's pixels (y grows downward); the arrow's heading about the screen's axis, 0 pointing up.
    [Theory]
    [InlineData(300, 0, 200, -90)]
    [InlineData(0, -90, 90, 0)]
    [InlineData(-120, 0, 120, 90)]
    [InlineData(0, 45, 45, 180)]
    [InlineData(-60, -80, 100, 36.87f)]
    public void A_drag_turns_the_arrow_toward_it_and_draws_it_as_long_as_the_drag_up_to_200_px(float dx, float dy, float length, float degrees)
    {
        using var pitch = new PracticePitch();
        var arrow = pitch.Arrow;
        var image = arrow.imgFlecha.Transform;
        pitch.Feed.FingerDown(0, Start);
        pitch.Step();
        Assert.True(arrow.draging && arrow.imgFlecha.ActiveInHierarchy);
        Assert.Equal(0, arrow.fuerzaAct);

        pitch.Feed.FingerDown(0, Start + new Vector2(dx, dy));
        pitch.Step();
        Assert.Equal(length, arrow.fuerzaAct, 3);
        Assert.Equal(new Vector3(1, length / Ctrl_FlechaTirar.PixelesPorUnidad, 1), image.LocalScale);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        Assert.True(MathF.Abs(Quaternion.Dot(turn, image.LocalRotation)) > 0.99999f, $"turned {image.LocalRotation}");

        // On the screen the arrow leaves the footballer's waist along the drag, as long as the drag.
        var tail = pitch.OnScreen(Vector3.Transform(Vector3.Zero, image.WorldMatrix));
        var tip = pitch.OnScreen(Vector3.Transform(Vector3.UnitY, image.WorldMatrix));
        var waist = pitch.OnScreen(pitch.Footballer.Transform.Position + Vector3.UnitY * arrow.alturaFlecha);
        var drag = Vector2.Normalize(new Vector2(dx, -dy)) * length;
        Assert.True(Vector2.Distance(waist, tail) < 0.5f, $"tail at {tail}, waist at {waist}");
        Assert.True(Vector2.Distance(drag, tip - tail) < 1, $"drawn {tip - tail} for a drag of {drag}");

        pitch.Feed.FingerUp(0);
        pitch.Step();
        Assert.False(arrow.draging || arrow.imgFlecha.ActiveInHierarchy);
        Assert.Equal(0, arrow.fuerzaAct);
    }

    [Fact]
    public void A_new_drag_starts_from_an_empty_arrow_and_the_arrow_never_moves_the_footballer()
    {
        using var pitch = new PracticePitch();
        var arrow = pitch.Arrow;
        pitch.Feed.FingerDown(0, Start);
        pitch.Step();
        pitch.Feed.FingerDown(0, Start + new Vector2(150, 0));
        pitch.StepSeconds(0.5);
        pitch.Feed.FingerUp(0);
        pitch.Step();

        pitch.Feed.FingerDown(0, Start);
        pitch.Step();
        Assert.Equal(0, arrow.imgFlecha.Transform.LocalScale.Y);
        Assert.Equal(Vector3.Zero, pitch.Footballer.nBody!.Body!.Velocity);
    }
}
