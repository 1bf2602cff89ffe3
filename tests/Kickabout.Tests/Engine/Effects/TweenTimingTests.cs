/*
 * Covers when a tween starts, waits, loops, finishes and plays again. Pop puts a scale tween on an
 * interface rectangle, so the rectangle's scale shows the tween's current value, and each test
 * adjusts the defaults through its callback. Time is counted in frames of 1/60 s, which makes the
 * one-second default 60 frames. Several checks read the scale before any step, to show that the
 * start value is written at once.
 */
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Effects;

public class TweenTimingTests
{
    /// <summary>A pop on an interface rectangle: its scale is the tween's value.</summary>
    private static (TweenUiScale Tween, UiRect Rect) Pop(Runtime runtime, Action<TweenUiScale> configure)
    {
        var o = new GameObject(runtime, "pop");
        var rect = o.AddComponent<UiRect>();
        var tween = EffectObjects.ShowOn<TweenUiScale>(o, t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = 1f;
            t.Ease = Ease.Linear;
            // Runs after the defaults, so a test only states what it changes.
            configure(t);
        });
        return (tween, rect);
    }

    /// <summary>
    /// Expected values are 2 + 2 × ease(t). QuadOut at half time is 0.75, giving 3.5; QuadInOut at
    /// 45 frames is 0.875, giving 3.75. BackOut and ElasticOut pass the target on the way, so the
    /// result must not be clamped to 4. The 90-frame row checks that a finished tween rests on To.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.QuadIn, 30, 2.5f)]
    [InlineData(Ease.QuadOut, 30, 3.5f)]
    [InlineData(Ease.QuadInOut, 45, 3.75f)]
    [InlineData(Ease.CubicOut, 30, 3.75f)]
    [InlineData(Ease.BackOut, 30, 4.175395f)]
    [InlineData(Ease.ElasticOut, 30, 4.03125f)]
    [InlineData(Ease.BounceOut, 30, 3.53125f)]
    [InlineData(Ease.QuadOut, 90, 4f)]
    public void TheValueFollowsTheEaseBetweenFromAndTo(Ease ease, int frames, float expected)
    {
        var runtime = new Runtime();
        var (_, rect) = Pop(runtime, t =>
        {
            t.From = 2f;
            t.To = 4f;
            t.Ease = ease;
        });
        runtime.Step(frames);
        Assert.Equal(expected, rect.Scale, 3);
    }

    [Fact]
    public void TheStartValueHoldsThroughTheDelay()
    {
        var runtime = new Runtime();
        var (tween, rect) = Pop(runtime, t => t.Delay = 0.5f);
        Assert.Equal(0f, rect.Scale);
        runtime.Step(15);
        Assert.Equal(0f, rect.Scale);
        // Waiting out the delay counts as playing, even though the value has not moved.
        Assert.True(tween.IsPlaying);
        // Sixty frames have now passed: half a second of delay, then half of the tween.
        runtime.Step(45);
        Assert.Equal(0.5f, rect.Scale, 3);
    }

    /// <summary>
    /// Frames divided by 60 give the laps: 75 is 1.25, so Restart shows 0.25 and PingPong, on its
    /// way back, 0.75. An even number of swings ends at From and an odd number at To. For endless
    /// loops 615 frames are 10.25 laps, moving forward, and 675 are 11.25, moving back.
    /// </summary>
    [Theory]
    [InlineData(TweenLoop.Restart, 2, 75, 0.25f, false)]
    [InlineData(TweenLoop.Restart, 2, 130, 1f, true)]
    [InlineData(TweenLoop.PingPong, 2, 75, 0.75f, false)]
    [InlineData(TweenLoop.PingPong, 2, 130, 0f, true)]
    [InlineData(TweenLoop.PingPong, 3, 190, 1f, true)]
    [InlineData(TweenLoop.Restart, Tween.Forever, 615, 0.25f, false)]
    [InlineData(TweenLoop.PingPong, Tween.Forever, 615, 0.25f, false)]
    [InlineData(TweenLoop.PingPong, Tween.Forever, 675, 0.75f, false)]
    public void LoopsRepeatOrSwingBackUntilTheirCountIsDone(TweenLoop loop, int loops, int frames, float expected, bool complete)
    {
        var runtime = new Runtime();
        var (tween, rect) = Pop(runtime, t =>
        {
            t.LoopType = loop;
            t.Loops = loops;
        });
        runtime.Step(frames);
        Assert.Equal(expected, rect.Scale, 3);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(!complete, tween.IsPlaying);
    }

    [Fact]
    public void CompletionIsReportedOnceAtTheEnd()
    {
        var runtime = new Runtime();
        var completions = new List<float>();
        var (tween, rect) = Pop(runtime, t => t.Delay = 0.25f);
        // Recording the scale inside the handler shows that the final value is written before the
        // event is raised.
        tween.Completed += () => completions.Add(rect.Scale);
        // Delay and duration end at 1.25 s, which is frame 75, so frame 74 is the last one without
        // a completion.
        runtime.Step(74);
        Assert.Empty(completions);
        runtime.Step(300);
        Assert.Equal([1f], completions);
    }

    [Fact]
    public void RestartPlaysAgainFromTheStartValueWithTheDelay()
    {
        var runtime = new Runtime();
        var completions = 0;
        var (tween, rect) = Pop(runtime, t => t.Delay = 0.5f);
        tween.Completed += () => completions++;
        runtime.Step(100);
        Assert.True(tween.IsComplete);

        tween.Restart();
        // No step has run since Restart, so the start value must already be back on the rectangle.
        Assert.Equal(0f, rect.Scale);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsComplete);
        // The delay applies again: 30 frames of waiting, then 30 of movement. Without it the scale
        // would already be 1.
        runtime.Step(60);
        Assert.Equal(0.5f, rect.Scale, 3);
        runtime.Step(40);
        // The handler survives the restart and fires once for each play.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void ShowingTheObjectAgainRestartsTheTween()
    {
        var runtime = new Runtime();
        var (tween, rect) = Pop(runtime, _ => { });
        // Ninety frames finish the tween, so the zero below can only come from a fresh start.
        runtime.Step(90);
        tween.GameObject.SetActive(false);
        tween.GameObject.SetActive(true);
        Assert.Equal(0f, rect.Scale);
        runtime.Step(30);
        Assert.Equal(0.5f, rect.Scale, 3);
    }

    [Fact]
    public void WithoutPlayOnEnableTheTweenWaitsForRestart()
    {
        var runtime = new Runtime();
        var (tween, rect) = Pop(runtime, t => t.PlayOnEnable = false);
        // Seven lies outside the tween's range, so any write by the idle tween would show.
        rect.Scale = 7f;
        runtime.Step(30);
        Assert.False(tween.IsPlaying);
        Assert.Equal(7f, rect.Scale);
        tween.Restart();
        runtime.Step(30);
        Assert.Equal(0.5f, rect.Scale, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void APausedGameHoldsTheTweenUnlessItRunsOnRealTime(bool unscaled, float expected)
    {
        var runtime = new Runtime();
        // Time stops before the tween exists, so the scaled case never leaves its start value,
        // while 30 real-time frames reach 0.5.
        runtime.Clock.TimeScale = 0f;
        var (_, rect) = Pop(runtime, t => t.UnscaledTime = unscaled);
        runtime.Step(30);
        Assert.Equal(expected, rect.Scale, 3);
    }
}
