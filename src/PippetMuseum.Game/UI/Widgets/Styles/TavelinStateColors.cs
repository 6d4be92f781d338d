using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The colours a widget's image takes in each state, and how quickly it fades between them.</summary>
public sealed record TavelinStateColors
{
    [JsonConverter(typeof(HexColorConverter))] public Color NormalColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color HoveredColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color PressedColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color SelectedColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    [JsonConverter(typeof(HexColorConverter))] public Color HighlightedColor { get; set; } = Color.White;
    public float ColorMultiplier { get; set; } = 1f;
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>The engine's tint for these colours: a press shows the selected colour.</summary>
    public ColorTint ToTint() => new(NormalColor, HoveredColor, SelectedColor, DisabledColor, ColorMultiplier, FadeDuration);
}
