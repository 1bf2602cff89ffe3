using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>One visible interface element with its rectangle, in draw order.</summary>
public readonly record struct UiNode(GameObject GameObject, UiBox Box, float Alpha, bool Interactable, bool BlocksPointer);

/// <summary>Walks the canvases of the loaded scenes in draw order (back to front).</summary>
public static class UiTree
{
    public static List<UiNode> Collect(Runtime runtime, System.Numerics.Vector2 screenSize)
    {
        var canvasSize = Canvas.SizeFor(screenSize);
        var nodes = new List<UiNode>();
        var canvases = runtime.Scenes.FindObjectsOfType<Canvas>()
            .Where(c => c.IsActiveAndEnabled)
            .OrderBy(c => c.SortOrder)
            .ToList();
        foreach (var canvas in canvases) Walk(canvas.GameObject, canvasSize, 1f, true, true, nodes);
        return nodes;
    }

    private static void Walk(GameObject o, System.Numerics.Vector2 canvasSize, float alpha, bool interactable, bool blocks, List<UiNode> nodes)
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
            nodes.Add(new UiNode(o, rect.ComputeBox(canvasSize), alpha, interactable, blocks));
        }

        foreach (var child in o.Transform.Children) Walk(child.GameObject, canvasSize, alpha, interactable, blocks, nodes);
    }
}
