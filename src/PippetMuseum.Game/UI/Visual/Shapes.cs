using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// The surfaces popups are made of: the panel sheet and the title ribbon are vector shapes nine-sliced by the
/// borders their SVGs carry (<c>data-slice</c>), so corners keep their size at any window scale; wells and page
/// dots are flat rounded rectangles.
/// </summary>
public static class Shapes
{
    public const string PanelShape = "UI/Panel.png";
    public const string RibbonShape = "UI/TitleRibbon.png";
    public const string ButtonShape = "UI/Button.png";

    /// <summary>Every nine-sliced shape the interface draws.</summary>
    public static readonly string[] SlicedShapes = [PanelShape, RibbonShape, ButtonShape];

    public static readonly PanelStyle Panel = new(Engine.Rendering.Color.White, Sprite: PanelShape);
    public static readonly PanelStyle Ribbon = new(Palette.Burgundy, Sprite: RibbonShape);

    /// <summary>The panel's rounded corner, in design pixels, for bands laid inside it.</summary>
    public const float PanelCorner = 36f;

    /// <summary>The width of the panel's rim, inside which its paper starts.</summary>
    public const float PanelEdge = 12f;

    public static readonly PanelStyle Well = new(Palette.Sand, 36f);
    public static readonly PanelStyle DotOff = new(Palette.Mist, 16f);
    public static readonly PanelStyle DotOn = new(Palette.Teal, 16f);
}
