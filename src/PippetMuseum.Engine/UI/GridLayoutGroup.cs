/*
 * Places a node's children into equal cells, one axis per call. Arrange and PreferredSize both
 * take the column count from Columns and the block's size from Extent. A flexible grid counts
 * columns from its current width, so that width must be settled before heights are asked for or
 * arranged.
 */
using System.Numerics;

namespace PippetMuseum.Engine.UI;

/// <summary>Children in cells of one size, filling rows left to right, top to bottom.</summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => SetLayoutField(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => SetLayoutField(ref _spacing, value); }
    public GridConstraint Constraint { get => _constraint; set => SetLayoutField(ref _constraint, value); }

    /// <summary>Columns or rows, for the fixed constraints.</summary>
    public int ConstraintCount { get => _constraintCount; set => SetLayoutField(ref _constraintCount, value); }

    internal override float PreferredSize(Axis axis)
    {
        // Flexible columns come from the width itself, so the grid asks for the width it already
        // has.
        if (axis == Axis.X && Constraint == GridConstraint.Flexible) return LayoutMath.Size(Node, axis);
        return Padding.Total(axis) + Extent(axis, LayoutChildren().Count);
    }

    internal override void Arrange(Axis axis)
    {
        var children = LayoutChildren();
        var columns = Columns(children.Count);
        var start = AlignedStart(axis, Extent(axis, children.Count));
        var pitch = CellSize.Get(axis) + Spacing.Get(axis);
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == Axis.X ? i % columns : i / columns;
            LayoutMath.Place(children[i], axis, start + cell * pitch, CellSize.Get(axis));
        }
    }

    /// <summary>
    /// Fixed rows round the columns up: 7 children in 3 rows give (7 + 2) / 3 = 3. Flexible adds
    /// one spacing because n cells have n - 1 gaps: inner width 320, cells 100 and spacing 10 give
    /// 330 / 110 = 3.
    /// </summary>
    private int Columns(int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
        GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
        _ => Math.Max(1, (int)MathF.Floor((InnerSize(Axis.X) + Spacing.X) / (CellSize.X + Spacing.X))),
    };

    /// <summary>The width or height the filled cells take.</summary>
    private float Extent(Axis axis, int count)
    {
        if (count == 0) return 0;
        var columns = Columns(count);
        // Fewer children than columns narrow the block, and a partly filled last row counts whole.
        var cells = axis == Axis.X ? Math.Min(columns, count) : (count + columns - 1) / columns;
        return cells * CellSize.Get(axis) + (cells - 1) * Spacing.Get(axis);
    }
}
