/*
 * Derives a column and a row count from the number of children and the constraint, reports the
 * size that needs, then puts each child in its cell. The CalculateLayoutInput methods report sizes
 * through SetLayoutInputForAxis, and the SetLayout methods share SetCells, with axis 0 for widths
 * and 1 for heights. Widths must be set before the vertical calculation, because without a fixed
 * count the number of rows depends on how many columns fit the current width.
 */
using System.Numerics;

namespace Solvane.Engine.Ui;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row from the top left, with <see cref="Spacing"/>
/// between cells; the block of cells is aligned inside the padding by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    /// <summary>
    /// Counts columns or rows depending on _constraint; the default case ignores it.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the layout code divides by it.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Taking off 0.001 stops float error from rounding an exact quotient up: 6
                // children in 3 rows give 1.999 and so 2 columns, while 7 give 2.332 and so 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Aims at a roughly square block: 10 children prefer 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int rows;
        if (_constraint == GridConstraint.FixedColumnCount)
            rows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        else if (_constraint == GridConstraint.FixedRowCount)
            rows = _constraintCount;
        else
            rows = (int)MathF.Ceiling(count / (float)ColumnsThatFit() - 0.001f);
        var height = Padding.Vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private int ColumnsThatFit()
    {
        var width = RectTransform.Rect.Width;
        // n cells have n - 1 gaps, so one spacing is added before dividing: width 320 without
        // padding, cells of 100 and spacing 10 give 330 / 110 = 3 columns. The added 0.001 keeps
        // an exact fit from losing a column, and a rectangle narrower than one cell still gets
        // one.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
    }

    private void SetCells(int axis)
    {
        var children = RectChildren;
        var count = children.Count;
        if (count == 0)
            return;
        int columns;
        int rows;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            columns = _constraintCount;
            rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            rows = _constraintCount;
            columns = (int)MathF.Ceiling(count / (float)rows - 0.001f);
        }
        else
        {
            columns = ColumnsThatFit();
            rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
        }

        // Unused columns are dropped so that alignment sees only the occupied block. Rows are then
        // recounted: 4 children with 3 fixed rows get 2 columns, which fill only 2 rows.
        columns = Math.Min(columns, count);
        rows = Math.Min(rows, (int)MathF.Ceiling(count / (float)columns - 0.001f));
        var required = axis == 0
            ? columns * _cellSize.X + (columns - 1) * _spacing.X
            : rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        var start = GetStartOffset(axis, required);
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, child 4 lands in column 1 of row 1, counting from 0.
            var index = axis == 0 ? i % columns : i / columns;
            var cell = axis == 0 ? _cellSize.X : _cellSize.Y;
            var gap = axis == 0 ? _spacing.X : _spacing.Y;
            SetChildAlongAxis(children[i], axis, start + (cell + gap) * index, cell);
        }
    }
}
