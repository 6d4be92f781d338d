using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a button: its shape, state colours, caption font, icon and animations.</summary>
public sealed record ButtonStyleSO
{
    /// <summary>Address of the button's 9-slice shape; none draws a plain rectangle.</summary>
    public string? SpriteButton { get; init; }

    public TavelinStateColors Colors { get; set; } = new();
    public TavelinFontStyle Caption { get; set; } = new();
    public string? IconSprite { get; init; }
    [JsonConverter(typeof(HexColorConverter))] public Color IconColor { get; set; } = Color.White;
    public float IconWidth { get; set; } = 64f;
    public float IconHeight { get; set; } = 64f;
    public TavelinAnimationSet Animations { get; set; } = new();
}
