namespace PippetMuseum.Engine.UI.Builder;

/// <summary>The settings rows and columns share: they size their children on both axes.</summary>
internal static class LinearGroups
{
    public static void Configure(LinearLayoutGroup group, float spacing, Padding padding, LayoutAlignment align)
    {
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildAlignment = align;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
    }
}
