/*
 * Holds a duplicate-free list of root objects and walks the hierarchies beneath them lazily, each
 * parent before its children.
 */
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Scenes;

/// <summary>A loaded screen: a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject)) roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    /// <summary>All objects of the scene, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // The copy is taken when enumeration starts, so the caller may add or remove roots
        // meanwhile.
        foreach (var root in roots.ToArray())
        {
            foreach (var o in Walk(root)) yield return o;
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject gameObject)
    {
        yield return gameObject;
        // Children are copied only after the caller has handled their parent, so ones added to it
        // in that step are visited too.
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            foreach (var o in Walk(child.GameObject)) yield return o;
        }
    }
}
