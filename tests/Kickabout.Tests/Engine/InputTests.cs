/*
 * Drives a headless runtime with scripted fingers and keys, then checks what the input and the UI
 * report after each frame. An InputFeed holds what is down at the moment, and a test changes it
 * between frames and passes the same feed to each Step. Phases, deltas and key edges come from
 * comparing one frame with the one before, so the order of feed changes and steps matters.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine;

public class InputTests
{
    [Fact]
    public void TouchPhasesAndKeyEdgesFollowWhatIsHeldFromFrameToFrame()
    {
        var runtime = new Runtime();
        var feed = new InputFeed();
        feed.FingerDown(0, new Vector2(10, 10));
        feed.FingerDown(1, new Vector2(50, 50));
        feed.Press(Key.Space);
        runtime.Step(feed: feed);
        Assert.All(runtime.Input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.True(runtime.Input.GetKeyDown(Key.Space));

        // Finger 0 goes from (10, 10) to (14, 10), hence the delta (4, 0). Finger 1 and the key
        // are left alone and so still count as held.
        feed.FingerDown(0, new Vector2(14, 10));
        runtime.Step(feed: feed);
        Assert.Equal(TouchPhase.Moved, runtime.Input.GetTouch(0)!.Value.Phase);
        Assert.Equal(new Vector2(4, 0), runtime.Input.GetTouch(0)!.Value.DeltaPosition);
        Assert.Equal(TouchPhase.Stationary, runtime.Input.GetTouch(1)!.Value.Phase);
        Assert.False(runtime.Input.GetKeyDown(Key.Space));
        Assert.True(runtime.Input.GetKey(Key.Space));

        feed.FingerUp(1);
        feed.Release(Key.Space);
        runtime.Step(feed: feed);
        Assert.Equal(TouchPhase.Ended, runtime.Input.GetTouch(1)!.Value.Phase);
        Assert.True(runtime.Input.GetKeyUp(Key.Space));

        // Ended lasts one frame; with nothing changed in the feed, the next step drops the touch.
        runtime.Step(feed: feed);
        Assert.Null(runtime.Input.GetTouch(1));
    }

    [Theory]
    [InlineData(640, 360, 640, 360, 1)] // down and up on the button
    [InlineData(640, 360, 100, 100, 0)] // dragged off before letting go
    [InlineData(100, 100, 640, 360, 0)] // went down elsewhere
    public void AButtonClicksOnlyWhenTheFingerGoesDownAndUpOnIt(float downX, float downY, float upX, float upY, int clicks)
    {
        var runtime = new Runtime();
        runtime.LoadEmptyScene();
        var canvas = UiBuilder.Canvas("Canvas");
        var count = 0;
        UiBuilder.Button(canvas, "B", UiBuilder.Center, Vector2.Zero, new Vector2(200, 100), Kickabout.Engine.Rendering.Color.White, () => count++);

        var feed = new InputFeed();
        feed.FingerDown(0, new Vector2(downX, downY));
        runtime.Step(feed: feed);
        // The rows that start on the button are those with downX 640, so this comparison doubles
        // as the expected value.
        Assert.Equal(downX == 640, runtime.Pointer.IsOverUi(0));
        // A second FingerDown for a held finger moves it. FingerUp takes no position, so the
        // finger lifts where it was last put.
        feed.FingerDown(0, new Vector2(upX, upY));
        runtime.Step(feed: feed);
        feed.FingerUp(0);
        runtime.Step(feed: feed);
        Assert.Equal(clicks, count);
    }
}
