using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>
/// A vertical scrolling list: a clipping viewport whose children go into a column "Content" (or, with
/// <see cref="Grid"/>, a grid of equal cells) that grows with them, and, with a bar style, a "Scrollbar" along
/// the right edge. Rows outside the viewport cost nothing.
/// </summary>
public sealed record ScrollList(string Name, float Spacing = 0) : Element<ScrollView>(Name)
{
    public Padding Padding { get; init; }

    /// <summary>The track and handle of the scrollbar; none without it.</summary>
    public ScrollbarStyle? Bar { get; init; }

    /// <summary>Cells in fixed columns instead of one column of rows.</summary>
    public GridCells? Grid { get; init; }

    protected override ScrollView Make(Node node)
    {
        node.AddComponent<Image>().Color = Color.Clear;
        var view = node.AddComponent<ScrollView>();
        var at = new At(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var content = Grid is { } grid
            ? new GridContent(grid, Padding) { At = at }.Build(node)
            : new Column("Content", Spacing) { At = at, Padding = Padding, FitsContent = true }.Build(node);
        view.Content = content;
        if (Bar is { } bar) view.Scrollbar = Scrollbar(node, bar);
        return view;
    }

    protected override Node ChildParent(Node node) => node.Find("Content")!;

    private static Scrollbar Scrollbar(Node viewport, ScrollbarStyle style)
    {
        var track = new Panel("Scrollbar", style.Track)
        {
            At = new At(new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f), new Vector2(-style.Inset, 0), new Vector2(style.Width, -2 * style.Inset)),
            Children = { new Panel("Handle", style.Handle) },
        }.Build(viewport);
        var bar = track.AddComponent<Scrollbar>();
        bar.Handle = track.Find("Handle");
        return bar;
    }
}

/// <summary>The cells of a scrolling grid: their size, the gaps between them and how many make a row.</summary>
public sealed record GridCells(Vector2 CellSize, Vector2 Spacing, int Columns);

/// <summary>A scroll list's content laid out as a grid that grows downwards with its cells.</summary>
internal sealed record GridContent(GridCells Cells, Padding Padding) : Element<GridLayoutGroup>("Content")
{
    protected override GridLayoutGroup Make(Node node)
    {
        var group = node.AddComponent<GridLayoutGroup>();
        group.CellSize = Cells.CellSize;
        group.Spacing = Cells.Spacing;
        group.Constraint = GridConstraint.FixedColumnCount;
        group.ConstraintCount = Cells.Columns;
        group.Padding = Padding;
        group.ChildAlignment = LayoutAlignment.Top;
        node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return group;
    }
}
