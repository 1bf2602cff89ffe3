namespace Kickabout.Engine.Input;

/// <summary>Things held down (keys, buttons) with the ones that went down or up since the last frame.</summary>
internal sealed class HeldSet<T>
    where T : notnull
{
    private readonly HashSet<T> held = new();
    private readonly HashSet<T> pressed = new();
    private readonly HashSet<T> released = new();

    public bool IsHeld(T item) => held.Contains(item);

    public bool WentDown(T item) => pressed.Contains(item);

    public bool WentUp(T item) => released.Contains(item);

    public void Apply(HashSet<T> now)
    {
        pressed.Clear();
        released.Clear();
        foreach (var item in now)
        {
            if (!held.Contains(item)) pressed.Add(item);
        }

        foreach (var item in held)
        {
            if (!now.Contains(item)) released.Add(item);
        }

        held.Clear();
        held.UnionWith(now);
    }
}
