/*
 * Arranges the group's children in cells of one size. GetLayoutSizes reports the space the grid
 * asks for and SetCells places the children; both choose the column and row counts by Constraint.
 * A flexible grid takes its reported row count from the rect's current width, so the width has to
 * be settled before vertical sizes are read. SetCells works out the whole grid on each call but
 * writes positions and sizes on the requested axis alone.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row (or column by column) from <see cref="StartCorner"/>;
/// the column or row count is fixed by <see cref="Constraint"/> or follows from the rect's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order carries meaning: SetCells takes value % 2 as right and value / 2 as lower, so
    /// LowerLeft (2) gives 0 and 1.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; } = Corner.UpperLeft;
    public Axis StartAxis { get; set; } = Axis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // Held at 1 or more because the count is used as a divisor and a modulus.
        set => _constraintCount = Math.Max(1, value);
    }

    public override void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        var n = Children.Count;
        flexible = 0f;
        if (axis == 0)
        {
            int minColumns, prefColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount: minColumns = prefColumns = _constraintCount; break;
                case GridConstraint.FixedRowCount: minColumns = prefColumns = CeilDiv(n, _constraintCount); break;
                // A flexible grid can narrow to one column but prefers a near square: 10 children
                // give ceil(3.16) = 4 columns.
                default: minColumns = 1; prefColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            // Each column brings a cell and a gap, and the last gap is taken off: 3 columns of 100
            // with spacing 10 give 330 - 10 = 320, plus padding.
            min = Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X;
            preferred = Padding.Horizontal + (CellSize.X + Spacing.X) * prefColumns - Spacing.X;
            return;
        }
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: rows = CeilDiv(n, _constraintCount); break;
            case GridConstraint.FixedRowCount: rows = _constraintCount; break;
            default:
                // One spacing is added because n columns have n - 1 gaps: an inner width of 320
                // gives 330 / 110 = 3 columns. The 0.001 keeps float error from dropping a column
                // that fits exactly.
                var columns = Math.Max(1, (int)MathF.Floor((Size(0) - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                rows = CeilDiv(n, columns);
                break;
        }
        min = preferred = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var children = Children;
        var n = children.Count;
        if (n == 0) return;
        int countX, countY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                countX = _constraintCount;
                countY = CeilDiv(n, countX);
                break;
            case GridConstraint.FixedRowCount:
                countY = _constraintCount;
                countX = CeilDiv(n, countY);
                break;
            default:
                countX = CellSize.X + Spacing.X <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((Size(0) - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                countY = CellSize.Y + Spacing.Y <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((Size(1) - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                break;
        }
        int perMainAxis, actualX, actualY;
        if (StartAxis == Axis.Horizontal)
        {
            perMainAxis = countX;
            // Counts the cells in use, so 2 children in a 3-column grid are aligned as a block 2
            // columns wide.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perMainAxis));
        }
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == Axis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Mirrors within the used columns, so the block stays where it is and only the fill
            // direction turns: of 3 columns, 0 becomes 2.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            if (axis == 0) SetChildAlongAxis(children[i], 0, start.X + (CellSize.X + Spacing.X) * x, CellSize.X);
            else SetChildAlongAxis(children[i], 1, start.Y + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>
    /// Integer division rounded up: 7 children in rows of 3 give 9 / 3 = 3 rows.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
