using System.Numerics;
using Kickabout.Engine.Input;

namespace Kickabout.Tests.Session;

// Touches are fed as the engine reports them, from the top-left corner of a 1280 × 720 screen.
public sealed class StickTests
{
    [Theory]
    [InlineData(100, 360, true)]    // left, middle height
    [InlineData(100, 700, true)]    // bottom-left corner
    [InlineData(1000, 360, true)]   // right, above the lower band
    [InlineData(1000, 120, true)]   // right, just under the top limit
    [InlineData(100, 100, false)]   // the top 15 %
    [InlineData(1000, 100, false)]  // the top 15 %, on the right
    [InlineData(1000, 650, false)]  // right of 60 % and in the lowest 30 %
    [InlineData(770, 600, false)]   // just right of 60 %, in the lowest 30 %
    [InlineData(760, 600, true)]    // just left of 60 %, in the lowest 30 %
    public void A_first_touch_starts_the_stick_only_inside_the_zone(float x, float y, bool starts)
    {
        using var match = new SoloMatch();
        match.Feed.FingerDown(0, new Vector2(x, y));
        match.Step();
        Assert.Equal(starts, match.Stick.draging);
        Assert.Equal(starts ? 0 : -1, match.Stick.idFingerMoving);
    }

    [Fact]
    public void A_finger_that_started_the_stick_keeps_it_anywhere_on_the_screen()
    {
        using var match = new SoloMatch();
        match.Feed.FingerDown(3, new Vector2(300, 400));
        match.Step();
        match.Feed.FingerDown(3, new Vector2(1200, 20));
        match.Step();
        Assert.True(match.Stick.draging);
        Assert.Equal(3, match.Stick.idFingerMoving);
    }

    [Theory]
    [InlineData(300, 400, true)]
    [InlineData(1100, 680, false)]
    public void Lifting_the_stick_finger_ends_the_drag_and_the_other_finger_takes_it_next_frame_only_inside_the_zone(float x, float y, bool takes)
    {
        using var match = new SoloMatch();
        var (player, stick) = (match.Player, match.Stick);
        match.Feed.FingerDown(1, new Vector2(200, 400));
        match.Step();
        match.Feed.FingerDown(2, new Vector2(x, y));
        match.Step();
        Assert.Equal(1, stick.idFingerMoving);

        match.Feed.FingerUp(1);
        match.Step();
        Assert.False(stick.draging);
        Assert.Equal(0, player.fuerzaAct);

        match.Step();
        Assert.Equal(takes, stick.draging);
        if (takes) Assert.Equal(new Vector2(x, 720 - y), stick.vPosIni);
    }

    [Theory]
    [InlineData(100, 0, 50, -90)]      // right: the deflection is capped
    [InlineData(-40, 0, 40, 90)]       // left
    [InlineData(0, -30, 30, 0)]        // screen up (y down in the feed)
    [InlineData(0, 10, 10, 180)]       // screen down
    public void Dragging_gives_a_heading_and_a_capped_deflection(float dx, float dy, float fuerza, float angulo)
    {
        using var match = new SoloMatch();
        var start = new Vector2(400, 400);
        match.Feed.FingerDown(0, start);
        match.Step();
        match.Feed.FingerDown(0, start + new Vector2(dx, dy));
        match.Step(2); // from the first frame's −90, a half turn at 10000 degrees a second takes two frames
        Assert.Equal(fuerza, match.Player.fuerzaAct, 3);
        Assert.Equal(0, Math.IEEERemainder(match.Player.anguloAct - angulo, 360), 3);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(300, true)]
    public void Beyond_170_pixels_the_base_follows_the_finger_by_thirty_percent_a_frame(float distance, bool follows)
    {
        using var match = new SoloMatch();
        var start = new Vector2(200, 400);
        match.Feed.FingerDown(0, start);
        match.Step();
        match.Feed.FingerDown(0, start + new Vector2(distance, 0));
        match.Step();
        var baseAt = new Vector2(200, 320);
        var finger = new Vector2(200 + distance, 320);
        var expected = follows ? 0.7f * baseAt + 0.3f * finger : baseAt;
        Assert.Equal(expected.X, match.Stick.vPosIni.X, 3);
        Assert.Equal(expected.Y, match.Stick.vPosIni.Y, 3);
    }

    [Theory]
    [InlineData(new[] { Key.Up }, 0f)]
    [InlineData(new[] { Key.W }, 0f)]
    [InlineData(new[] { Key.Left }, 90f)]
    [InlineData(new[] { Key.D }, -90f)]
    [InlineData(new[] { Key.Down }, 180f)]
    [InlineData(new[] { Key.Up, Key.Right }, -45f)]
    [InlineData(new[] { Key.S, Key.A }, 135f)]
    public void Arrow_keys_and_wasd_hold_the_stick_fully_over(Key[] keys, float angulo)
    {
        using var match = new SoloMatch();
        foreach (var key in keys) match.Feed.Press(key);
        match.Step(2); // the heading turns at most 10000 degrees a second, so a half turn takes two frames
        Assert.Equal(50, match.Player.fuerzaAct);
        Assert.Equal(0, Math.IEEERemainder(match.Player.anguloAct - angulo, 360), 3);

        foreach (var key in keys) match.Feed.Release(key);
        match.Step();
        Assert.Equal(0, match.Player.fuerzaAct);
    }
}
