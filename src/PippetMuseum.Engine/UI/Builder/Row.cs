using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>Children left to right, as tall as the row, each as wide as it asks (see <see cref="Element.Width"/>).</summary>
public sealed record Row(string Name, float Spacing = 0) : Element<HorizontalLayoutGroup>(Name)
{
    public Padding Padding { get; init; }

    public LayoutAlignment Align { get; init; } = LayoutAlignment.Center;

    protected override HorizontalLayoutGroup Make(Node node)
    {
        var group = node.AddComponent<HorizontalLayoutGroup>();
        LinearGroups.Configure(group, Spacing, Padding, Align);
        return group;
    }
}
