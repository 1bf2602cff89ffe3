/*
 * Keeps one-shot delayed calls in a list, each with its owner, its method's name and the clock
 * time it falls due. RunDue takes out the due ones and runs them through the lifecycle; Cancel and
 * IsPending find them by owner and name.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.Timing;

namespace Kickabout.Engine.Sequences;

/// <summary>Named delayed calls of a component's own operations, on the scaled game clock.</summary>
public sealed class TimerCalls
{
    private readonly List<Pending> pending = new();
    private readonly GameClock clock;
    private readonly Lifecycle lifecycle;
    private readonly Predicate<Pending> dueNow;

    internal TimerCalls(GameClock clock, Lifecycle lifecycle)
    {
        this.clock = clock;
        this.lifecycle = lifecycle;
        dueNow = p => p.At <= clock.Time;
    }

    internal void Schedule(Component owner, Action method, float delay) =>
        pending.Add(new Pending(owner, method, method.Method.Name, clock.Time + delay));

    internal void Cancel(Component owner, string name) =>
        pending.RemoveAll(p => p.Owner == owner && p.Name == name);

    internal void CancelAll(Component owner) => pending.RemoveAll(p => p.Owner == owner);

    internal bool IsPending(Component owner, string name) =>
        pending.Exists(p => p.Owner == owner && p.Name == name);

    internal void RunDue()
    {
        if (!pending.Exists(dueNow)) return;
        // Earliest first, and in scheduling order for equal times. The array is a snapshot, so a
        // call scheduled by one of these methods waits for the next RunDue, even with no delay.
        foreach (var due in pending.FindAll(dueNow).OrderBy(p => p.At).ToArray())
        {
            // Removal fails when an earlier call in this pass cancelled this one. Removing before
            // the call lets a method schedule itself again.
            if (!pending.Remove(due)) continue;
            if (!due.Owner.Destroyed) lifecycle.Call(due.Owner, _ => due.Method());
        }
    }

    private sealed record Pending(Component Owner, Action Method, string Name, double At);
}
