/*
 * Runs iterator-based sequences, holding those not yet finished or stopped in one list. Start
 * takes the first step at once; after that RunFrame and RunEndOfFrame each pass over the list and
 * step the sequences whose kind of wait belongs to them and is over. Step stores the next wait on
 * the sequence itself, where a later pass reads it back.
 */
using System.Collections;
using Kickabout.Engine.Core;
using Kickabout.Engine.Timing;

namespace Kickabout.Engine.Sequences;

/// <summary>Steps the timed sequences once a frame, and the end-of-frame waits after drawing.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly List<Sequence> resuming = new();
    private readonly GameClock clock;
    private readonly Lifecycle lifecycle;

    internal SequenceRunner(GameClock clock, Lifecycle lifecycle)
    {
        this.clock = clock;
        this.lifecycle = lifecycle;
    }

    public int Count => running.Count;

    /// <summary>
    /// The first step runs before this returns, so a routine that yields nothing has already ended
    /// when the caller gets its sequence.
    /// </summary>
    internal Sequence Start(Component owner, IEnumerator routine)
    {
        if (!owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"A sequence cannot start on the inactive '{owner.Name}'.");
        var sequence = new Sequence(owner, routine);
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>
    /// Drops the routine where it stands, so the rest of it, finally blocks included, does not run.
    /// A sequence that stops itself still runs on to the end of its current step.
    /// </summary>
    internal void Stop(Sequence sequence)
    {
        sequence.IsRunning = false;
        running.Remove(sequence);
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running.Where(s => s.Owner == owner).ToArray()) Stop(s);
    }

    /// <summary>Resumes every sequence whose wait is over, except end-of-frame waits.</summary>
    internal void RunFrame() => Resume(endOfFrame: false);

    internal void RunEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // A copy, so a step may start and stop sequences.
        resuming.Clear();
        resuming.AddRange(running);
        foreach (var s in resuming)
        {
            // The copy may hold sequences that an earlier step in this pass stopped, so IsRunning
            // is checked again here.
            if (!s.IsRunning || (s.Waiting is WaitForEndOfFrame) != endOfFrame) continue;
            if (IsReady(s)) Advance(s);
        }
    }

    private bool IsReady(Sequence s) => s.Waiting switch
    {
        WaitForSeconds => clock.Time >= s.ResumeAt,
        WaitForSecondsRealtime => clock.UnscaledTime >= s.ResumeAt,
        WaitUntil until => until.Condition(),
        _ => true,
    };

    private void Advance(Sequence s)
    {
        lifecycle.Call(s.Owner, (self: this, s), static (_, state) => state.self.Step(state.s));
        if (!s.IsRunning) running.Remove(s);
    }

    private void Step(Sequence s)
    {
        try
        {
            while (s.Stack.Count > 0)
            {
                var top = s.Stack.Peek();
                if (!top.MoveNext())
                {
                    s.Stack.Pop();
                    continue;
                }

                switch (top.Current)
                {
                    case IEnumerator nested:
                        // The nested routine starts in this same step, and when it ends its parent
                        // goes on at once, so nesting costs no extra frame.
                        s.Stack.Push(nested);
                        continue;
                    case Sequence other:
                        // Being stopped ends this wait just as finishing does.
                        s.Waiting = new WaitUntil(() => !other.IsRunning);
                        return;
                    case WaitForSeconds w:
                        s.Waiting = w;
                        // A wait of 0.5 yielded at Time 2.0 gives 2.5, and the sequence goes on in
                        // the first frame pass at or after that.
                        s.ResumeAt = clock.Time + w.Seconds;
                        return;
                    case WaitForSecondsRealtime w:
                        s.Waiting = w;
                        s.ResumeAt = clock.UnscaledTime + w.Seconds;
                        return;
                    default:
                        s.Waiting = top.Current;
                        return;
                }
            }

            s.IsRunning = false;
        }
        catch
        {
            // Marked as ended before the exception leaves, so no later pass steps a broken
            // routine.
            s.IsRunning = false;
            throw;
        }
    }
}
