using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>The surfaces popups are made of: a paper panel with a burgundy edge, ribbons, sunken wells and page dots.</summary>
public static class Shapes
{
    public const float PanelCorner = 56f;
    public const float PanelEdge = 10f;

    /// <summary>The burgundy rim of a panel; the paper surface sits inside it.</summary>
    public static readonly PanelStyle PanelRim = new(Palette.DeepBurgundy, PanelCorner + PanelEdge);

    public static readonly PanelStyle Panel = new(Palette.Paper, PanelCorner);
    public static readonly PanelStyle Ribbon = new(Palette.Burgundy, 44f);
    public static readonly PanelStyle Well = new(Palette.Sand, 36f);
    public static readonly PanelStyle DotOff = new(Palette.Mist, 16f);
    public static readonly PanelStyle DotOn = new(Palette.Teal, 16f);
}
