namespace Kickabout.Engine;

/// <summary>While it lives, a runtime is <see cref="Runtime.Current"/>; disposing it puts back the one before.</summary>
public readonly struct RuntimeScope : IDisposable
{
    private readonly Runtime? previous;
    private readonly bool changed;

    internal RuntimeScope(Runtime? previous, bool changed)
    {
        this.previous = previous;
        this.changed = changed;
    }

    public void Dispose()
    {
        if (changed) Runtime.MakeCurrent(previous);
    }
}
