namespace PippetMuseum.Engine.UI;

/// <summary>
/// The named layers a canvas draws in, bottom to top. Canvases of a higher layer always draw, and take the
/// pointer and keys, above those of a lower one; inside a layer, <see cref="Canvas.OrderInLayer"/> decides.
/// </summary>
public enum UiLayer
{
    Museum,
    Screens,
    Popups,
    Tutorial,
    Overlays,
    Debug,
}
