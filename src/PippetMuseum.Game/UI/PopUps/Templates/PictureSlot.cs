using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A place for a picture the popup loads when it is filled: clear until then, kept at the picture's shape.</summary>
internal sealed record PictureSlot(string Name) : Element<Image>(Name)
{
    protected override Image Make(Node node)
    {
        var image = node.AddComponent<Image>();
        image.Color = Color.Clear;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
