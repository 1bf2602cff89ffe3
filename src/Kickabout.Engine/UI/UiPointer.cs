using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;

namespace Kickabout.Engine.UI;

/// <summary>
/// Turns touches into button presses and clicks: a button is clicked when a finger that went down
/// on it comes up on it. It also reports whether a finger went down on the interface, so game
/// controls such as the stick can ignore it.
/// </summary>
public sealed class UiPointer
{
    private readonly Dictionary<int, UiButton> pressed = new();
    private readonly HashSet<int> fingersOnUi = new();
    private readonly List<UiNode> nodes = new();
    private readonly List<Canvas> canvases = new();
    private readonly Runtime runtime;

    internal UiPointer(Runtime runtime) => this.runtime = runtime;

    /// <summary>Whether this finger went down on an interface element that takes the pointer.</summary>
    public bool IsOverUi(int fingerId) => fingersOnUi.Contains(fingerId);

    /// <summary>
    /// Whether, in this frame's interface, something drawn after <paramref name="o"/> and not beneath it takes the pointer
    /// at <paramref name="at"/> (canvas units): a dialog over a list.
    /// </summary>
    public bool IsCoveredAt(GameObject o, Vector2 at)
    {
        var index = -1;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].GameObject == o) index = i;
        }

        if (index < 0) return false;
        for (var i = nodes.Count - 1; i > index; i--)
        {
            var n = nodes[i];
            if (!n.BlocksPointer || !n.Shows(at) || n.GameObject.Transform.IsChildOf(o.Transform)) continue;
            if (n.GameObject.GetComponent<UiButton>() is { Enabled: true } || n.GameObject.GetComponent<UiImage>() is { BlocksPointer: true }) return true;
        }

        return false;
    }

    /// <summary>Lets go of what this finger pressed without a click (a drag that scrolls a list took it over).</summary>
    public void CancelPress(int fingerId)
    {
        if (pressed.Remove(fingerId, out var button)) button.IsPressed = false;
    }

    internal void Process(InputState input)
    {
        var touches = input.Touches;
        var pointer = input.Pointer;
        if (touches.Count == 0 && pointer is null && pressed.Count == 0) return;

        UiTree.Collect(runtime, input.ScreenSize, nodes, canvases);
        var scale = Canvas.ScaleFor(input.ScreenSize);
        foreach (var b in runtime.Scenes.FindObjectsOfType<UiButton>()) b.IsHovered = false;
        if (pointer is { } p && Hit(nodes, p / scale) is { } hovered) hovered.IsHovered = true;

        foreach (var t in touches)
        {
            var at = t.Position / scale;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    var hit = HitAny(nodes, at);
                    if (hit.OnUi) fingersOnUi.Add(t.FingerId);
                    if (hit.Button is { } b)
                    {
                        pressed[t.FingerId] = b;
                        b.IsPressed = true;
                    }

                    break;
                case TouchPhase.Ended:
                    fingersOnUi.Remove(t.FingerId);
                    if (pressed.Remove(t.FingerId, out var down))
                    {
                        down.IsPressed = false;
                        if (!down.GameObject.IsDestroyed && Hit(nodes, at) == down) down.Click();
                    }

                    break;
                default:
                    if (pressed.TryGetValue(t.FingerId, out var held)) held.IsPressed = Hit(nodes, at) == held;
                    break;
            }
        }
    }

    private static UiButton? Hit(List<UiNode> nodes, Vector2 at) => HitAny(nodes, at).Button;

    private static (bool OnUi, UiButton? Button) HitAny(List<UiNode> nodes, Vector2 at)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.BlocksPointer || !n.Shows(at)) continue;
            if (n.GameObject.GetComponent<UiButton>() is { Enabled: true } button)
                return (true, n.Interactable && button.Interactable ? button : null);
            if (n.GameObject.GetComponent<UiImage>() is { BlocksPointer: true }) return (true, null);
        }

        return (false, null);
    }
}
