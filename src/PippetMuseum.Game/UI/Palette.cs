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
    public static readonly Color Ink = Color.FromHex("#2A1E17");
}
