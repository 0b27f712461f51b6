/*
 * Reports the size of a grid of equal cells and places the children in it, one axis per call. Both
 * the size query and the placement go through Columns, so they wrap at the same child for the same
 * width. With no fixed column count, the row count follows from the rectangle's current width, so
 * the width has to be set before the height is asked for.
 */
using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// Children in cells of one size, row by row from the top left; the column count is fixed or as
/// many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);

    public Vector2 CellSize
    {
        get => _cellSize;
        set => LayoutPasses.Set(this, ref _cellSize, value);
    }

    private Vector2 _spacing;

    public Vector2 Spacing
    {
        get => _spacing;
        set => LayoutPasses.Set(this, ref _spacing, value);
    }

    private int _columnCount;

    /// <summary>Zero fits as many columns as the width holds.</summary>
    public int ColumnCount
    {
        get => _columnCount;
        set => LayoutPasses.Set(this, ref _columnCount, value);
    }

    private int Columns(int count)
    {
        if (ColumnCount > 0)
            return ColumnCount;
        float inner = Rect.Size.X - Padding.Horizontal;
        // A row of n cells has n - 1 gaps, so one gap is added before dividing: 320 wide with
        // cells of 100 and spacing 10 gives 330 / 110 = 3. The small term keeps an exact fit from
        // rounding down to 2.
        int fit = (int)MathF.Floor((inner + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X));
        // At least one column even when nothing fits, which also keeps the row divisions from
        // dividing by zero.
        return Math.Clamp(fit, 1, Math.Max(1, count));
    }

    public override void GetLayoutSize(int axis, out float min, out float preferred, out float flexible)
    {
        int count = LaidOutChildren().Count;
        int columns = Columns(count);
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        flexible = 0;
        if (axis == 0)
        {
            int shown = ColumnCount > 0 ? ColumnCount : Math.Min(count, columns);
            preferred = Padding.Horizontal + shown * CellSize.X + Math.Max(0, shown - 1) * Spacing.X;
            // Without a fixed count the grid can wrap down to a single column, so that is its
            // minimum.
            min = ColumnCount > 0 ? preferred : Padding.Horizontal + CellSize.X;
        }
        else
            min = preferred = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void Arrange(int axis)
    {
        var children = LaidOutChildren();
        if (children.Count == 0)
            return;
        int columns = Columns(children.Count);
        int lines = axis == 0 ? Math.Min(columns, children.Count) : (children.Count + columns - 1) / columns;
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        float inner = axis == 0 ? Rect.Size.X - Padding.Horizontal : Rect.Size.Y - Padding.Vertical;
        float block = lines * cell + (lines - 1) * gap;
        float align = axis == 0 ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();
        float start = (axis == 0 ? Padding.Left : Padding.Top) + MathF.Max(0, inner - block) * align;
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 columns, child 5 lands in column 2 of row 1.
            int index = axis == 0 ? i % columns : i / columns;
            Place(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
