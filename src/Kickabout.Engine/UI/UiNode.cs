using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// One visible interface element with its rectangle, in draw order; <paramref name="Clip"/> is the rectangle it is cut
/// to (that of the nearest <see cref="UiClip"/> above it, narrowed by every further one), null when none.
/// </summary>
public readonly record struct UiNode(GameObject GameObject, UiBox Box, float Alpha, bool Interactable, bool BlocksPointer, UiBox? Clip = null)
{
    /// <summary>Whether a point of the canvas falls on the part of the node that shows.</summary>
    public bool Shows(System.Numerics.Vector2 at) => Box.Contains(at) && (Clip is not { } clip || clip.Contains(at));
}

/// <summary>Walks the canvases of the loaded scenes in draw order (back to front).</summary>
public static class UiTree
{
    private static readonly Comparison<Canvas> BySortOrder = (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    /// <summary>Fills <paramref name="nodes"/> (cleared first), using <paramref name="canvases"/> as scratch, so a frame allocates nothing.</summary>
    public static void Collect(Runtime runtime, System.Numerics.Vector2 screenSize, List<UiNode> nodes, List<Canvas> canvases)
    {
        var canvasSize = Canvas.SizeFor(screenSize);
        nodes.Clear();
        canvases.Clear();
        foreach (var canvas in runtime.Scenes.FindObjectsOfType<Canvas>())
        {
            if (canvas.IsActiveAndEnabled) canvases.Add(canvas);
        }

        // A stable sort: canvases of one order keep the order they were added in.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && BySortOrder(canvases[j], canvas) > 0; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }

        foreach (var canvas in canvases) Walk(canvas.GameObject, canvasSize, 1f, true, true, null, nodes);
    }

    private static void Walk(GameObject o, System.Numerics.Vector2 canvasSize, float alpha, bool interactable, bool blocks, UiBox? clip, List<UiNode> nodes)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }

        if (alpha <= 0.001f) return;
        if (o.GetComponent<UiRect>() is { } rect)
        {
            var box = rect.ComputeBox(canvasSize);
            nodes.Add(new UiNode(o, box, alpha, interactable, blocks, clip));
            if (o.GetComponent<UiClip>() is { Enabled: true }) clip = clip is { } outer ? outer.Intersect(box) : box;
        }

        // By index: a foreach over the read-only list would allocate an enumerator for every node.
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, canvasSize, alpha, interactable, blocks, clip, nodes);
    }
}
