using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;

namespace Kickabout.Engine.UI;

/// <summary>
/// A window onto content taller (or wider) than itself. The content is a child rectangle anchored at the window's top
/// left, moved by the scroll offset; the mouse wheel over the window, a finger dragged across it, and the scroll bar
/// (its thumb dragged, or its track pressed) scroll it, and a button inside it that the keys or a gamepad focus is
/// brought into view. Add it to a rectangle; it cuts the content to that rectangle.
/// </summary>
public sealed class UiScrollView : Component
{
    /// <summary>How far a finger moves, in canvas units, before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private int? dragFinger;
    private bool dragging;
    private bool barDrag;
    private Vector2 dragStart;
    private Vector2 offsetAtStart;

    /// <summary>The scrolled rectangle, a child of this one.</summary>
    public UiRect Content { get; set; } = null!;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units a wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 70f;

    /// <summary>The bar's thumb, a child of this rectangle placed along its right edge; its height and place follow the scroll.</summary>
    public UiRect? ScrollBar { get; set; }

    /// <summary>How far the content is scrolled from its top left, in canvas units, within <see cref="MaxOffset"/>.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The furthest the content can scroll: its size less the window's, never negative.</summary>
    public Vector2 MaxOffset
    {
        get
        {
            var (view, content) = (ViewBox.Size, ContentSize);
            return new Vector2(Horizontal ? MathF.Max(0, content.X - view.X) : 0, Vertical ? MathF.Max(0, content.Y - view.Y) : 0);
        }
    }

    /// <summary>The scroll as shares: x 0 at the left, 1 at the right; y 1 at the top, 0 at the bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var max = MaxOffset;
            return new Vector2(max.X > 0 ? Offset.X / max.X : 0, max.Y > 0 ? 1 - Offset.Y / max.Y : 1);
        }
        set
        {
            var max = MaxOffset;
            SetOffset(new Vector2(value.X * max.X, (1 - value.Y) * max.Y));
        }
    }

    private Vector2 CanvasSize => Canvas.SizeFor(Runtime.Input.ScreenSize);

    private UiBox ViewBox => GetComponent<UiRect>()!.ComputeBox(CanvasSize);

    private Vector2 ContentSize => Content.ComputeBox(CanvasSize).Size;

    /// <summary>Scrolls to an offset, kept within the content's limits.</summary>
    public void SetOffset(Vector2 offset)
    {
        LayOutContent();
        Offset = Vector2.Clamp(offset, Vector2.Zero, MaxOffset);
        Apply();
    }

    /// <summary>Scrolls so that <paramref name="target"/> (a rectangle inside the content) stands at the window's top left, within the limits.</summary>
    public void ScrollTo(UiRect target)
    {
        LayOutContent();
        var at = target.ComputeBox(CanvasSize).Min - Content.ComputeBox(CanvasSize).Min;
        SetOffset(new Vector2(Horizontal ? at.X : 0, Vertical ? at.Y : 0));
    }

    /// <summary>Scrolls the least that shows all of <paramref name="target"/>, if it is not in view already.</summary>
    public void BringIntoView(UiRect target)
    {
        var view = ViewBox;
        var box = target.ComputeBox(CanvasSize);
        var offset = Offset;
        if (Vertical)
        {
            if (box.Min.Y < view.Min.Y) offset.Y -= view.Min.Y - box.Min.Y;
            else if (box.Max.Y > view.Max.Y) offset.Y += MathF.Min(box.Max.Y - view.Max.Y, box.Min.Y - view.Min.Y);
        }

        if (Horizontal)
        {
            if (box.Min.X < view.Min.X) offset.X -= view.Min.X - box.Min.X;
            else if (box.Max.X > view.Max.X) offset.X += MathF.Min(box.Max.X - view.Max.X, box.Min.X - view.Min.X);
        }

        if (offset != Offset) SetOffset(offset);
    }

    protected internal override void Awake()
    {
        if (GetComponent<UiClip>() is null) AddComponent<UiClip>();
    }

    protected internal override void OnEnable() => dragFinger = null;

    protected internal override void Update()
    {
        if (Content is null) return;
        var input = Runtime.Input;
        var scale = Canvas.ScaleFor(input.ScreenSize);
        var view = ViewBox;
        var offset = Offset;

        if (input.Wheel != 0 && input.Pointer is { } pointer && view.Contains(pointer / scale))
        {
            if (Vertical) offset.Y -= input.Wheel * WheelStep;
            else offset.X -= input.Wheel * WheelStep;
        }

        offset = Drag(input, scale, view, offset);
        if (Runtime.Focus.Focused is { } focused && focused.GameObject.Transform.IsChildOf(Content.Transform)
            && focused.GetComponent<UiRect>() is { } focusedRect)
        {
            SetOffset(offset);
            BringIntoView(focusedRect);
            return;
        }

        SetOffset(offset);
    }

    private Vector2 Drag(InputState input, float scale, UiBox view, Vector2 offset)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var at = touch.Position / scale;
            if (dragFinger is null && touch.Phase == TouchPhase.Began && view.Contains(at) && !OnOtherLayer(at))
            {
                (dragFinger, dragStart, offsetAtStart, dragging) = (touch.FingerId, at, offset, false);
                barDrag = OnBar(at, view);
                if (barDrag) offset = FromBar(at, view);
                continue;
            }

            if (touch.FingerId != dragFinger) continue;
            if (touch.Phase == TouchPhase.Ended)
            {
                dragFinger = null;
                continue;
            }

            if (barDrag)
            {
                offset = FromBar(at, view);
                continue;
            }

            var moved = at - dragStart;
            if (!dragging && moved.Length() > DragThreshold)
            {
                dragging = true;
                Runtime.Pointer.CancelPress(touch.FingerId);
            }

            if (dragging) offset = offsetAtStart - new Vector2(Horizontal ? moved.X : 0, Vertical ? moved.Y : 0);
        }

        return offset;
    }

    // A press on a panel drawn over this window (a dialog) is not a drag of the list below it.
    private bool OnOtherLayer(Vector2 at) => Runtime.Pointer.IsCoveredAt(GameObject, at);

    private bool OnBar(Vector2 at, UiBox view) =>
        ScrollBar is { } bar && MaxOffset.Y > 0 && at.X >= view.Max.X - MathF.Max(bar.Size.X, 24f);

    // The thumb's middle follows the finger along the track.
    private Vector2 FromBar(Vector2 at, UiBox view)
    {
        var thumb = ThumbHeight(view);
        var share = (at.Y - view.Min.Y - thumb / 2) / MathF.Max(1f, view.Size.Y - thumb);
        return Offset with { Y = Math.Clamp(share, 0, 1) * MaxOffset.Y };
    }

    private float ThumbHeight(UiBox view)
    {
        var content = MathF.Max(ContentSize.Y, 1f);
        return MathF.Max(32f, view.Size.Y * MathF.Min(1f, view.Size.Y / content));
    }

    private void LayOutContent() => Content.GetComponent<UiGrid>()?.Layout();

    private void Apply()
    {
        Content.AnchorMin = Content.AnchorMin with { Y = 0 };
        Content.Pivot = Vector2.Zero;
        Content.Position = -Offset;
        if (ScrollBar is not { } bar) return;
        var view = ViewBox;
        var max = MaxOffset.Y;
        bar.GameObject.SetActive(max > 0);
        if (max <= 0) return;
        var thumb = ThumbHeight(view);
        bar.AnchorMin = bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(1, 0);
        bar.Size = bar.Size with { Y = thumb };
        bar.Position = new Vector2(-4, (view.Size.Y - thumb) * (Offset.Y / max));
    }
}
