using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;

namespace Kickabout.Engine.UI;

/// <summary>
/// Works the interface from the keys and a gamepad: on the top focus scope (<see cref="UiFocusScope"/>) the direction
/// actions move a ring between its buttons by where they lie, confirm presses the one under the ring, and back runs the
/// scope's back action. The ring shows from the first key or pad press (which only shows it) until the mouse moves or
/// a finger touches the screen. A held direction repeats. Runs each frame after the actions, before the components' Update.
/// </summary>
public sealed class UiFocus
{
    private static readonly Vector2[] Directions = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    private readonly Runtime runtime;
    private readonly double[] nextRepeat = new double[4];

    // Kept from frame to frame, so a frame allocates nothing.
    private readonly List<UiNode> nodes = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<UiButton> buttons = new();
    private readonly List<UiBox> boxes = new();
    private InputAction[]? moves;
    private InputAction? confirm;
    private InputAction? back;
    private Vector2? lastPointer;
    private UiFocusRing? ring;
    private UiButton? marked;

    internal UiFocus(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds a direction is held before it repeats, and between repeats, on the real clock.</summary>
    public float RepeatDelay { get; set; } = 0.4f;

    public float RepeatInterval { get; set; } = 0.12f;

    /// <summary>Whether the ring is showing (the keys or a pad were used last).</summary>
    public bool RingShown { get; private set; }

    /// <summary>
    /// The text field being typed into, if any: the left and right arrows then move its caret and Enter confirms its
    /// text, so the ring moves only up and down and presses nothing.
    /// </summary>
    public UiTextInput? Editing { get; internal set; }

    /// <summary>The scope that took the navigation in the last frame that looked.</summary>
    public UiFocusScope? Scope { get; private set; }

    /// <summary>The button under the ring, while it shows.</summary>
    public UiButton? Focused => RingShown ? marked : null;

    /// <summary>The actions that work the interface, defined by the game.</summary>
    public void UseActions(InputAction up, InputAction down, InputAction left, InputAction right, InputAction confirmAction, InputAction backAction)
    {
        moves = [up, down, left, right];
        confirm = confirmAction;
        back = backAction;
    }

    internal void Process(InputState input)
    {
        if (moves is null || confirm is null || back is null) return;
        if (PointerUsed(input)) RingShown = false;
        var step = Step();
        var confirmed = confirm.WasPressed && Editing is null;
        var backed = back.WasPressed;
        if (step is null && !confirmed && !backed && !RingShown)
        {
            Unmark();
            return;
        }

        UiTree.Collect(runtime, input.ScreenSize, nodes, canvases);
        var scope = TopScope(nodes, out var scopeIndex);
        Scope = scope;
        if (scope is null)
        {
            Unmark();
            return;
        }

        var wasShown = RingShown;
        RingShown = true;

        if (backed)
        {
            if (scope.Back is { } action) runtime.Lifecycle.Call(scope, _ => action());
            return;
        }

        CollectButtons(scope, scopeIndex);
        var focused = Current(scope);
        if (step is { } direction && wasShown && focused >= 0)
        {
            var next = SpatialNavigation.Next(boxes[focused], boxes, direction);
            if (next >= 0) focused = next;
        }

        if (focused < 0)
        {
            scope.Focused = null;
            Unmark();
            return;
        }

        var button = buttons[focused];
        scope.Focused = button;
        Mark(button, boxes[focused]);
        if (confirmed) runtime.Lifecycle.Call(button, static b => ((UiButton)b).PressFromKeys());
    }

    private bool PointerUsed(InputState input)
    {
        var moved = input.Pointer is { } p && (lastPointer is not { } last || Vector2.DistanceSquared(p, last) > 0.25f);
        lastPointer = input.Pointer;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) return true;
        }

        return moved;
    }

    /// <summary>The direction to move this frame: a fresh press, or a repeat of one held long enough.</summary>
    private Vector2? Step()
    {
        var now = runtime.Clock.UnscaledTime;
        Vector2? step = null;
        for (var i = 0; i < moves!.Length; i++)
        {
            var action = moves[i];
            if (i >= 2 && Editing is not null) continue;
            if (action.WasPressed) nextRepeat[i] = now + RepeatDelay;
            else if (action.IsHeld && now >= nextRepeat[i]) nextRepeat[i] += RepeatInterval;
            else continue;
            step ??= Directions[i];
        }

        return step;
    }

    private static UiFocusScope? TopScope(List<UiNode> nodes, out int index)
    {
        for (index = nodes.Count - 1; index >= 0; index--)
        {
            if (nodes[index].GameObject.GetComponent<UiFocusScope>() is { Enabled: true } scope) return scope;
        }

        return null;
    }

    /// <summary>The scope's buttons that show and take presses, in draw order, with their boxes.</summary>
    private void CollectButtons(UiFocusScope scope, int scopeIndex)
    {
        buttons.Clear();
        boxes.Clear();
        if (!scope.Navigable) return;
        for (var i = scopeIndex + 1; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!IsWithin(node.GameObject, scope.GameObject)) break;
            if (node.GameObject.GetComponent<UiButton>() is not { Enabled: true, Interactable: true } button || !node.Interactable) continue;
            if (OwnerOf(node.GameObject) != scope || scope.Buttons is { } listed && !listed.Contains(button)) continue;
            buttons.Add(button);
            boxes.Add(node.Box);
        }
    }

    private static bool IsWithin(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor) return true;
        }

        return false;
    }

    private static UiFocusScope? OwnerOf(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiFocusScope>() is { Enabled: true } scope) return scope;
        }

        return null;
    }

    private int Current(UiFocusScope scope)
    {
        var kept = scope.Focused is { } k ? buttons.IndexOf(k) : -1;
        if (kept >= 0) return kept;
        var first = scope.FirstFocus is { } f ? buttons.IndexOf(f) : -1;
        return first >= 0 ? first : buttons.Count > 0 ? 0 : -1;
    }

    private void Mark(UiButton button, UiBox box)
    {
        if (marked != button) Unmark();
        marked = button;
        button.IsFocused = true;
        if (ring is null || ring.GameObject.IsDestroyed) ring = UiFocusRing.Create(button.GameObject);
        ring.Surround(button, box);
    }

    private void Unmark()
    {
        if (marked is not null) marked.IsFocused = false;
        marked = null;
        if (ring is { GameObject.IsDestroyed: false }) ring.GameObject.SetActive(false);
    }
}
