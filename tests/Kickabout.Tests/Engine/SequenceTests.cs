/*
 * Checks coroutines and delayed calls on a component, driven by stepping a runtime by hand. Setup
 * gives a fresh runtime with an empty scene and a Host, whose methods append to Steps, so the list
 * shows how far a sequence has got. Starting a coroutine runs it up to its first yield at once;
 * later parts need frames.
 */
using System.Collections;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Sequences;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine;

public class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Steps = new();
        public readonly List<double> Times = new();
        public bool Flag;

        /// <summary>
        /// Passes through a timed wait, a condition and a nested sequence in turn, leaving a step
        /// after each so that a stall can be located.
        /// </summary>
        public IEnumerator Timeline()
        {
            Steps.Add("start");
            Times.Add(Runtime.Clock.Time);
            yield return new WaitForSeconds(1f);
            Steps.Add("after 1s");
            Times.Add(Runtime.Clock.Time);
            yield return new WaitUntil(() => Flag);
            Steps.Add("flag");
            yield return Nested();
            Steps.Add("done");
        }

        private IEnumerator Nested()
        {
            yield return null;
            Steps.Add("nested");
        }

        public void Ping() => Steps.Add("ping");
    }

    private static (Runtime, Host) Setup()
    {
        var runtime = new Runtime();
        runtime.LoadEmptyScene();
        return (runtime, new GameObject("host").AddComponent<Host>());
    }

    [Fact]
    public void WaitsFollowTheScaledClockAndStandStillAtTimeScaleZero()
    {
        var (runtime, host) = Setup();
        host.StartCoroutine(host.Timeline());
        runtime.Clock.TimeScale = 0;
        runtime.StepSeconds(5);
        // Only "start" is there: five seconds of frames at time scale zero do not advance the
        // one-second wait.
        Assert.Single(host.Steps);

        runtime.Clock.TimeScale = 1;
        runtime.StepSeconds(1.02);
        Assert.Equal(["start", "after 1s"], host.Steps);
        // A wait ends on the first frame at or past its time, so it may overrun by up to one
        // frame; the 1e-6 covers rounding.
        Assert.InRange(host.Times[1] - host.Times[0], 1.0, 1.0 + Frames.Dt + 1e-6);

        runtime.Step(3);
        host.Flag = true;
        runtime.Step(3);
        // "nested" comes before "done" because yielding an enumerator suspends the outer sequence
        // until the inner one finishes.
        Assert.Equal(["flag", "nested", "done"], host.Steps.Skip(2));
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterDrawingOncePerFrame()
    {
        var (runtime, host) = Setup();
        var order = new List<string>();
        IEnumerator EveryFrame()
        {
            while (true)
            {
                order.Add("end of frame");
                yield return Wait.EndOfFrame;
            }
        }

        host.StartCoroutine(EveryFrame());
        // Drops the entry written when the coroutine started, before any frame was drawn;
        // otherwise the list would begin with an extra "end of frame".
        order.Clear();
        var feed = new Kickabout.Engine.Input.InputFeed();
        for (var i = 0; i < 3; i++) runtime.RunFrame(Frames.Dt, feed, _ => order.Add("draw"));
        Assert.Equal(["draw", "end of frame", "draw", "end of frame", "draw", "end of frame"], order);
    }

    [Fact]
    public void SequencesAndTimerCallsEndWithTheirObject()
    {
        var (runtime, host) = Setup();
        host.StartCoroutine(host.Timeline());
        host.Invoke(host.Ping, 0.5f);
        GameObject.Destroy(host.GameObject);
        runtime.StepSeconds(2);
        // "start" was written before the object was destroyed. Neither the rest of the timeline
        // nor the ping due at 0.5 seconds may follow.
        Assert.Single(host.Steps);
        Assert.Equal(0, runtime.Sequences.Count);
    }

    [Fact]
    public void TimerCallsRunByNameAndCanBeCancelled()
    {
        var (runtime, host) = Setup();
        host.Invoke(host.Ping, 0.5f);
        Assert.True(host.IsInvoking(host.Ping));
        // At 0.45 seconds the call is not yet due; the next 0.1 brings the total to 0.55, past the
        // delay of 0.5.
        runtime.StepSeconds(0.45);
        Assert.Empty(host.Steps);
        runtime.StepSeconds(0.1);
        Assert.Single(host.Steps);
        Assert.False(host.IsInvoking(host.Ping));

        host.Invoke(host.Ping, 0.5f);
        host.CancelInvoke(host.Ping);
        runtime.StepSeconds(1);
        // The one step is the earlier ping; the cancelled call adds none.
        Assert.Single(host.Steps);
    }
}
