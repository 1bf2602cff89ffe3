using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

/// <summary>
/// A transform and its ancestors as they were when taken, each by its <see cref="Transform.Version"/>: whether the
/// transform's place in the world can have changed since. A chain deeper than it keeps always counts as changed.
/// </summary>
internal sealed class TransformChain
{
    private const int MostLinks = 8;
    private readonly Transform?[] links = new Transform?[MostLinks];
    private readonly int[] versions = new int[MostLinks];
    private int count = -1;

    public bool Unchanged(Transform transform)
    {
        if (count < 0) return false;
        var t = transform;
        for (var i = 0; i < count; i++, t = t.Parent)
        {
            if (t != links[i] || t!.Version != versions[i]) return false;
        }

        return t is null;
    }

    public void Take(Transform transform)
    {
        count = 0;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (count == MostLinks)
            {
                count = -1;
                return;
            }

            links[count] = t;
            versions[count++] = t.Version;
        }
    }

    public void Forget() => count = -1;
}
