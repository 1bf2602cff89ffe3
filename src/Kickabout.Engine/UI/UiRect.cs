using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// A rectangle of the interface, placed inside its parent's rectangle by anchors (0..1 of the
/// parent), a pivot, an offset and a size, in canvas units (the canvas is 720 units high).
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, y down.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size added to the anchors' span (the whole size when both anchors meet).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Extra scale around the pivot, for pops and pulses.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Anchors at one point of the parent, e.g. (0.5, 0) for top centre.</summary>
    public UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2 * inset);
        return this;
    }

    /// <summary>The rectangle in canvas units: top-left corner and size.</summary>
    public UiBox ComputeBox(Vector2 canvasSize)
    {
        var parentRect = Transform.Parent?.GameObject.GetComponent<UiRect>();
        var parent = parentRect?.ComputeBox(canvasSize) ?? new UiBox(Vector2.Zero, canvasSize, 1f);
        var min = parent.Min + AnchorMin * parent.Size;
        var max = parent.Min + AnchorMax * parent.Size;
        var size = (max - min) + Size;
        var anchorPoint = min + (max - min) * Pivot;
        var topLeft = anchorPoint + Position - size * Pivot;
        var scale = parent.Scale * Scale;
        if (Math.Abs(scale - 1f) > 1e-4f)
        {
            var pivotPoint = topLeft + size * Pivot;
            size *= Scale;
            topLeft = pivotPoint - size * Pivot;
        }

        return new UiBox(topLeft, size, scale);
    }
}

/// <summary>A computed interface rectangle in canvas units.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Size, float Scale)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Max.X && p.Y <= Max.Y;

    /// <summary>The part this box shares with <paramref name="other"/>; empty (zero size) when they do not meet.</summary>
    public UiBox Intersect(UiBox other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return new UiBox(min, max - min, Scale);
    }
}
