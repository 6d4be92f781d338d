/*
 * Holds one shared set of immutable-by-reference styles that screens pass to the engine's text,
 * panel, button and scrollbar elements. The fields are built once, when the class is first used,
 * and take their colours from Palette at that moment. A screen that needs a variant copies a style
 * with a "with" expression, as ReminderToast does to centre Status, so the shared one stays as it
 * is for other screens.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI;

/// <summary>The museum's text, panel and button styles, in its palette, for screens built with the engine's elements.</summary>
public static class Theme
{
    public const string Bold = "Bold";

    public static readonly TextStyle Logo = new(120, Palette.Burgundy, Bold);
    public static readonly TextStyle Hero = new(110, Palette.Cream, Bold);
    public static readonly TextStyle Title = new(84, Palette.Gold, Bold);
    public static readonly TextStyle Heading = new(68, Palette.Cream, Bold);
    public static readonly TextStyle Counter = new(64, Palette.Cream, Bold);
    public static readonly TextStyle Status = new(52, Palette.Cream, Bold, TextAlignment.Left);
    public static readonly TextStyle Body = new(48, Palette.Cream);
    public static readonly TextStyle Tagline = new(48, Palette.Teal);
    public static readonly TextStyle Subtitle = new(40, Palette.Gold);
    public static readonly TextStyle Value = new(44, Palette.Cream);
    public static readonly TextStyle Note = new(36, Palette.Cream);
    /// <summary>
    /// Alignment is passed by name because the weight argument before it is left at its default.
    /// </summary>
    public static readonly TextStyle Small = new(34, Palette.Cream.WithAlpha(0.8f), Alignment: TextAlignment.BottomRight);

    /// <summary>Pippet's lines in her bubble: shrinks to fit it.</summary>
    public static readonly TextStyle Speech = new(30, Palette.Ink, Bold, TextAlignment.Left) { MinSize = 18 };

    /// <summary>
    /// An alpha of 0.96 lets 4 percent of what lies behind show through.
    /// </summary>
    public static readonly PanelStyle Backdrop = new(Palette.Ink.WithAlpha(0.96f));
    public static readonly PanelStyle Banner = new(Palette.Burgundy.WithAlpha(0.92f), CornerRadius: 36);
    public static readonly PanelStyle BarBack = new(Palette.DeepBurgundy, CornerRadius: 28);
    public static readonly PanelStyle BarFill = new(Palette.Gold);
    public static readonly ScrollbarStyle ListBar = new(new PanelStyle(Palette.Ink.WithAlpha(0.12f), 7), new PanelStyle(Palette.Burgundy.WithAlpha(0.7f), 7));

    /// <summary>
    /// The corner radius of 40 is smaller than the 48 of FocusRing, which stands 10 outside what it
    /// surrounds; look at both when changing either.
    /// </summary>
    public static readonly ButtonStyle Primary = new(new PanelStyle(Palette.Burgundy, CornerRadius: 40), new TextStyle(60, Palette.Cream, Bold));

    /// <summary>The keyboard focus ring: gold, to stand out on burgundy and on cream.</summary>
    public static readonly FocusRingStyle FocusRing = new(Palette.Gold, Thickness: 8, Outset: 10, CornerRadius: 48);
}
