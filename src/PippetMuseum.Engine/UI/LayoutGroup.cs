using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Places the node's active children inside its padded rectangle. Layout runs before raycasts and draws over
/// the trees that changed (<see cref="LayoutPass"/>), widths first, then heights, so wrapped text knows its width.
/// </summary>
public abstract class LayoutGroup : Component
{
    private LayoutAlignment _childAlignment = LayoutAlignment.TopLeft;
    private Padding _padding;

    public Padding Padding { get => _padding; set => SetLayoutField(ref _padding, value); }
    public LayoutAlignment ChildAlignment { get => _childAlignment; set => SetLayoutField(ref _childAlignment, value); }

    /// <summary>The size the group asks for to hold its children on an axis.</summary>
    internal abstract float PreferredSize(Axis axis);

    /// <summary>Sizes and places the children on one axis.</summary>
    internal abstract void Arrange(Axis axis);

    /// <summary>Active children that take part in layout, in sibling order.</summary>
    internal List<Node> LayoutChildren()
    {
        var children = new List<Node>();
        foreach (var child in Node.Children)
            if (child.ActiveInHierarchy && LayoutMath.Enabled<LayoutElement>(child) is not { IgnoreLayout: true })
                children.Add(child);
        return children;
    }

    internal float InnerSize(Axis axis) => LayoutMath.Size(Node, axis) - Padding.Total(axis);

    /// <summary>Where a block of children of the given extent starts, by the child alignment.</summary>
    internal float AlignedStart(Axis axis, float extent) =>
        Padding.Start(axis) + (InnerSize(axis) - extent) * ChildAlignment.Fraction().Get(axis);
}
