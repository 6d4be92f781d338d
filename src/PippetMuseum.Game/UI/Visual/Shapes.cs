using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>The flat surfaces popups lay on their panel (see <see cref="SlicedShape"/>): sunken wells and page dots.</summary>
public static class Shapes
{
    /// <summary>The panel's rounded corner, in design pixels, for bands laid inside it.</summary>
    public const float PanelCorner = 36f;

    /// <summary>The width of the panel's rim, inside which its paper starts.</summary>
    public const float PanelEdge = 12f;

    public static readonly PanelStyle Well = new(Palette.Sand, 36f);
    public static readonly PanelStyle DotOff = new(Palette.Mist, 16f);
    public static readonly PanelStyle DotOn = new(Palette.Teal, 16f);
}
