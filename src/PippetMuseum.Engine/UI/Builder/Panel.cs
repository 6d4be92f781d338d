using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A coloured or pictured rectangle; it takes the pointer unless <see cref="PassesPointer"/>.</summary>
public sealed record Panel(string Name, PanelStyle Style) : Element<Image>(Name)
{
    public bool PassesPointer { get; init; }

    protected override Image Make(Node node)
    {
        var image = node.AddComponent<Image>();
        Style.ApplyTo(image);
        image.RaycastTarget = !PassesPointer;
        return image;
    }
}
