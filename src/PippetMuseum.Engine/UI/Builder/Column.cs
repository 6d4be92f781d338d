using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>Children top to bottom, as wide as the column, each as tall as it asks (see <see cref="Element.Height"/>).</summary>
public sealed record Column(string Name, float Spacing = 0) : Element<VerticalLayoutGroup>(Name)
{
    public Padding Padding { get; init; }

    public LayoutAlignment Align { get; init; } = LayoutAlignment.Top;

    /// <summary>Grows to hold its children (a scroll list's content, a popup that fits its text).</summary>
    public bool FitsContent { get; init; }

    protected override VerticalLayoutGroup Make(Node node)
    {
        var group = node.AddComponent<VerticalLayoutGroup>();
        LinearGroups.Configure(group, Spacing, Padding, Align);
        if (FitsContent) node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return group;
    }
}
