/*
 * Places children in equal cells, ignoring the sizes they ask for themselves. The size properties
 * report what the grid needs, and ApplyLayout positions the children; both count them through
 * LayoutChildren. Grid turns that count into columns and rows, and PreferredHeight shares it with
 * ApplyLayout so the measured height matches the rows laid out. Without a constraint the column
 * count comes from the rectangle's current width, so the width has to be settled before the height
 * is read.
 */
using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>Children in cells of one size, filled from a corner along rows or columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Setting]
    private Vector2 mCellSize = new(100f, 100f);

    [Setting]
    private Vector2 mSpacing;

    [Setting]
    private GridCorner mStartCorner;

    [Setting]
    private Axis mStartAxis;

    [Setting]
    private GridConstraint mConstraint;

    [Setting]
    private int mConstraintCount = 2;

    public Vector2 CellSize
    {
        get => mCellSize;
        set => SetSetting(ref mCellSize, value);
    }

    public Vector2 Spacing
    {
        get => mSpacing;
        set => SetSetting(ref mSpacing, value);
    }

    public GridCorner StartCorner
    {
        get => mStartCorner;
        set => SetSetting(ref mStartCorner, value);
    }

    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    public Axis StartAxis
    {
        get => mStartAxis;
        set => SetSetting(ref mStartAxis, value);
    }

    public GridConstraint Constraint
    {
        get => mConstraint;
        set => SetSetting(ref mConstraint, value);
    }

    public int ConstraintCount
    {
        get => mConstraintCount;
        // At least 1, because the count is used as a divisor when columns and rows are worked out.
        set => SetSetting(ref mConstraintCount, Math.Max(1, value));
    }

    public override float MinWidth => WidthFor(mConstraint == GridConstraint.FixedColumnCount ? mConstraintCount : 1);

    /// <summary>
    /// Unconstrained, this aims for a roughly square grid instead of reading the current width: 10
    /// children have a root of about 3.16, so 4 columns. Adding the count minus one before dividing
    /// rounds up, so 7 children in 3 fixed rows need 3 columns. An empty grid still reports one
    /// column.
    /// </summary>
    public override float PreferredWidth
    {
        get
        {
            var n = LayoutChildren().Count;
            var columns = mConstraint switch
            {
                GridConstraint.FixedColumnCount => mConstraintCount,
                GridConstraint.FixedRowCount => (n + mConstraintCount - 1) / mConstraintCount,
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return WidthFor(Math.Max(1, columns));
        }
    }

    public override float MinHeight => PreferredHeight;

    public override float PreferredHeight
    {
        get
        {
            var (_, rows) = Grid(LayoutChildren().Count);
            return Padding.Vertical + rows * mCellSize.Y + Math.Max(0, rows - 1) * mSpacing.Y;
        }
    }

    protected override bool ControlsChildSize(Axis axis) => true;

    private float WidthFor(int columns) =>
        Padding.Horizontal + columns * mCellSize.X + Math.Max(0, columns - 1) * mSpacing.X;

    /// <summary>Columns and rows for <paramref name="count"/> children in the current width.</summary>
    private (int Columns, int Rows) Grid(int count)
    {
        // Zero columns tells ApplyLayout to stop before it divides by the column or row count.
        if (count == 0)
            return (0, 0);
        int columns;
        int rows;
        switch (mConstraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = mConstraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = mConstraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                // N columns need only N - 1 gaps, so one spacing is added to the width before
                // dividing by cell plus spacing. With cells of 100, spacing 10 and an inner width
                // of 320, 330 / 110 gives 3 columns. The small extra keeps float rounding from
                // losing a column that fits exactly.
                var inner = RectTransform.Size.X - Padding.Horizontal + mSpacing.X + 0.001f;
                columns = Math.Max(1, (int)(inner / Math.Max(1f, mCellSize.X + mSpacing.X)));
                rows = (count + columns - 1) / columns;
                break;
        }
        // Fewer children than columns shrinks the grid to the columns in use, so alignment centres
        // or shifts the real block and not empty cells.
        return (Math.Min(columns, count), rows);
    }

    public override void ApplyLayout()
    {
        var children = LayoutChildren();
        var (columns, rows) = Grid(children.Count);
        if (columns == 0)
            return;
        var size = RectTransform.Size;
        var used = new Vector2(
            columns * mCellSize.X + (columns - 1) * mSpacing.X,
            rows * mCellSize.Y + (rows - 1) * mSpacing.Y
        );
        // The space left after padding and cells is shared out by the alignment factor, which
        // moves the whole block; the cells keep their size.
        var start = new Vector2(
            Padding.Left + (size.X - Padding.Horizontal - used.X) * AlignmentFactor(Axis.Horizontal),
            Padding.Top + (size.Y - Padding.Vertical - used.Y) * AlignmentFactor(Axis.Vertical)
        );
        var fromRight = mStartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = mStartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < children.Count; i++)
        {
            int column;
            int row;
            if (mStartAxis == Axis.Horizontal)
            {
                column = i % columns;
                row = i / columns;
            }
            else
            {
                row = i % rows;
                column = i / rows;
            }
            // Cells are first counted from the upper left, then mirrored for the other corners:
            // with 3 columns, column 0 becomes 2. An incomplete last row therefore ends up against
            // the starting side.
            if (fromRight)
                column = columns - 1 - column;
            if (fromBottom)
                row = rows - 1 - row;
            SetChildAlongAxis(children[i], Axis.Horizontal, start.X + column * (mCellSize.X + mSpacing.X), mCellSize.X);
            SetChildAlongAxis(children[i], Axis.Vertical, start.Y + row * (mCellSize.Y + mSpacing.Y), mCellSize.Y);
        }
    }
}
