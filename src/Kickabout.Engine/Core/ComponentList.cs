namespace Kickabout.Engine.Core;

/// <summary>
/// Components in the order they were added, walked by index without a copy. A walk sees the components that were
/// in the list when it began and skips destroyed ones; the visit may drop the one it is given. Dropped and destroyed
/// components leave the list once no walk is under way, so removing one never searches the list.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private int walks;
    private bool holes;

    public void Add(Component component) => items.Add(component);

    /// <summary>Walks the list; <paramref name="visit"/> returns false to drop the component from it.</summary>
    public void Walk<TState>(TState state, Func<Component, TState, bool> visit)
    {
        walks++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                if (items[i] is not { } component) continue;
                if (component.Destroyed || !visit(component, state))
                {
                    items[i] = null;
                    holes = true;
                }
            }
        }
        finally
        {
            if (--walks == 0) Compact();
        }
    }

    /// <summary>Lets go of destroyed components now, or when the walk under way ends.</summary>
    public void ForgetDestroyed()
    {
        holes = true;
        if (walks == 0) Compact();
    }

    private void Compact()
    {
        if (!holes) return;
        items.RemoveAll(static c => c is null || c.Destroyed);
        holes = false;
    }
}
