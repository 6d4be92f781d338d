/*
 * Holds the shared UI colours, each parsed from its hex string once when the type is initialised
 * and read-only afterwards, so a changed value reaches the code that uses the name.
 */
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI;

/// <summary>The museum's warm colours.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#F6E7C8");
    public static readonly Color Burgundy = Color.FromHex("#7A2E3A");
    public static readonly Color DeepBurgundy = Color.FromHex("#4E1B26");
    public static readonly Color Gold = Color.FromHex("#E0A93B");
    public static readonly Color DarkBrown = Color.FromHex("#3B2A20");
    public static readonly Color Teal = Color.FromHex("#2F7F7A");
    /// <summary>
    /// MenuFrame also uses this at 0.6 alpha to dim what lies behind its panel, so a lighter value
    /// weakens that underlay too.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2A1E17");

    // Paper and sand are the popups' surfaces; the others give buttons and notices their meaning.
    public static readonly Color Paper = Color.FromHex("#FBF1DC");
    public static readonly Color Sand = Color.FromHex("#E9D3A8");
    public static readonly Color DeepTeal = Color.FromHex("#1F5E5A");
    public static readonly Color Leaf = Color.FromHex("#4C9A4A");
    public static readonly Color Mist = Color.FromHex("#B9AE9C");
}
