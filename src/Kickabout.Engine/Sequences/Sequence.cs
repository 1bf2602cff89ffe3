using System.Collections;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Sequences;

/// <summary>A running timed sequence: an iterator stepped by the engine, owned by a component.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }
}
