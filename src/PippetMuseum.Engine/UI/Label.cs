using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Text over the node's rectangle.</summary>
public class Label : Component
{
    public string Text { get; set; } = "";
    public string Font { get; set; } = "Regular";
    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wrap { get; set; } = true;
    public bool AutoSize { get; set; }

    /// <summary>How many characters show; negative shows all (typewriter effects lower it).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;
}

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
