using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// Lays the shown children of its rectangle out in rows of equal cells, left to right and top to bottom, and grows its
/// own height to hold them (a scroll view's content). With <see cref="Columns"/> 0 as many columns as fit its width;
/// with <see cref="StretchCells"/> one column whose cells span the width (a list).
/// </summary>
public sealed class UiGrid : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; } = new(10, 10);

    public float Padding { get; set; } = 10;

    public int Columns { get; set; }

    public bool StretchCells { get; set; }

    /// <summary>Places the children now (it is also done every frame), so their rectangles can be read at once.</summary>
    public void Layout()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        var width = rect.ComputeBox(Canvas.SizeFor(Runtime.Input.ScreenSize)).Size.X;
        var columns = StretchCells ? 1 : Columns > 0 ? Columns : Math.Max(1, (int)((width - 2 * Padding + Spacing.X) / (CellSize.X + Spacing.X)));
        var children = Transform.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UiRect>() is not { } cell) continue;
            var (row, column) = (shown / columns, shown % columns);
            var at = new Vector2(Padding + column * (CellSize.X + Spacing.X), Padding + row * (CellSize.Y + Spacing.Y));
            if (StretchCells)
            {
                cell.AnchorMin = Vector2.Zero;
                cell.AnchorMax = new Vector2(1, 0);
                cell.Size = new Vector2(-2 * Padding, CellSize.Y);
            }
            else
            {
                cell.AnchorMin = cell.AnchorMax = Vector2.Zero;
                cell.Size = CellSize;
            }

            cell.Pivot = Vector2.Zero;
            cell.Position = at;
            shown++;
        }

        var rows = (shown + columns - 1) / columns;
        var height = rows == 0 ? 0 : 2 * Padding + rows * CellSize.Y + (rows - 1) * Spacing.Y;
        rect.Size = rect.Size with { Y = height };
    }

    protected internal override void Update() => Layout();
}
