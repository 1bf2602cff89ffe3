namespace Kickabout.Engine.Core;

/// <summary>Counts the changes of every transform that it watches, so that a watcher can tell at once that none of them moved.</summary>
internal sealed class TransformEdits
{
    public int Count { get; set; }

    /// <summary>Watches <paramref name="transform"/> and its ancestors.</summary>
    public void Watch(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent) t.Watcher = this;
    }
}
