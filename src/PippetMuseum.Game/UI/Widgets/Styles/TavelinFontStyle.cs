using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>One font block of a style: which face, how big, how it shrinks, its colour and alignment.</summary>
public sealed record TavelinFontStyle
{
    public string Font { get; set; } = "Regular";
    public float FontSize { get; set; } = 10f;
    public bool FontAutoSize { get; set; } = true;
    public float MinFontSize { get; set; } = 5f;
    public float MaxFontSize { get; set; } = 10f;

    /// <summary>"Bold" picks the bold face whatever <see cref="Font"/> says.</summary>
    public string FontStyle { get; set; } = "Normal";

    [JsonConverter(typeof(HexColorConverter))]
    public Color FontColor { get; set; } = Color.Black;

    public TextAlignment TextAlignmentOptions { get; set; } = TextAlignment.Left;

    /// <summary>Gives the label this block's look.</summary>
    public void ApplyTo(Label label)
    {
        label.Font = FontStyle == "Bold" ? "Bold" : Font;
        label.AutoSize = FontAutoSize;
        label.FontSize = FontAutoSize ? MaxFontSize : FontSize;
        label.MinFontSize = MinFontSize;
        label.Color = FontColor;
        label.Alignment = TextAlignmentOptions;
    }
}
