namespace PippetMuseum.Engine.UI;

/// <summary>
/// Children in a row or a column with spacing between them. A group that controls its children's size on the
/// axis they line up along gives each its preferred size plus a flexible share of spare room; on the other
/// axis it stretches them over the padded rectangle. Otherwise children keep their sizes.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private bool _controlChildHeight;
    private bool _controlChildWidth;
    private float _spacing;

    public float Spacing { get => _spacing; set => SetLayoutField(ref _spacing, value); }
    public bool ControlChildWidth { get => _controlChildWidth; set => SetLayoutField(ref _controlChildWidth, value); }
    public bool ControlChildHeight { get => _controlChildHeight; set => SetLayoutField(ref _controlChildHeight, value); }

    private protected abstract Axis MainAxis { get; }

    /// <summary>
    /// The children in order along the main axis as last arranged, when every active child took part (none
    /// ignores layout): a walk can then find the ones inside a clip by halving instead of looking at all.
    /// </summary>
    internal (List<Scene.Node> Children, Axis Axis)? LinedUp { get; private set; }

    internal override float PreferredSize(Axis axis)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return Padding.Total(axis);
        var sizes = children.Select(child => ChildSize(child, axis)).ToList();
        var content = axis == MainAxis ? sizes.Sum() + Spacing * (children.Count - 1) : sizes.Max();
        return Padding.Total(axis) + content;
    }

    internal override void Arrange(Axis axis)
    {
        var children = LayoutChildren();
        if (axis == MainAxis)
        {
            ArrangeAlong(children, axis);
            LinedUp = children.Count == ActiveChildCount() ? (children, axis) : null;
        }
        else
        {
            ArrangeAcross(children, axis);
        }
    }

    private int ActiveChildCount()
    {
        var count = 0;
        foreach (var child in Node.ChildList)
            if (child.ActiveInHierarchy) count++;
        return count;
    }

    private bool Controls(Axis axis) => axis == Axis.X ? ControlChildWidth : ControlChildHeight;

    private float ChildSize(Scene.Node child, Axis axis) =>
        Controls(axis) ? LayoutMath.Preferred(child, axis) : LayoutMath.Size(child, axis);

    private void ArrangeAlong(List<Scene.Node> children, Axis axis)
    {
        var sizes = children.Select(child => ChildSize(child, axis)).ToArray();
        var gaps = Spacing * Math.Max(0, children.Count - 1);
        if (Controls(axis)) ShareSpareRoom(children, sizes, axis, InnerSize(axis) - sizes.Sum() - gaps);
        var offset = AlignedStart(axis, sizes.Sum() + gaps);
        for (var i = 0; i < children.Count; i++)
        {
            LayoutMath.Place(children[i], axis, offset, sizes[i]);
            offset += sizes[i] + Spacing;
        }
    }

    private static void ShareSpareRoom(List<Scene.Node> children, float[] sizes, Axis axis, float spare)
    {
        var flexible = children.Select(child => LayoutMath.Flexible(child, axis)).ToArray();
        var total = flexible.Sum();
        if (spare <= 0 || total <= 0) return;
        for (var i = 0; i < sizes.Length; i++) sizes[i] += spare * flexible[i] / total;
    }

    private void ArrangeAcross(List<Scene.Node> children, Axis axis)
    {
        foreach (var child in children)
        {
            var size = Controls(axis) ? InnerSize(axis) : LayoutMath.Size(child, axis);
            LayoutMath.Place(child, axis, AlignedStart(axis, size), size);
        }
    }
}
