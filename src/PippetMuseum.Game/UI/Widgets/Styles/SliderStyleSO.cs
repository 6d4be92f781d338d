using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a slider: track, fill and handle, its title and percentage fonts, and its animations.</summary>
public sealed record SliderStyleSO
{
    [JsonConverter(typeof(HexColorConverter))] public Color BackgroundColor { get; init; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color FillRectColor { get; init; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color HandleRectColor { get; init; } = Color.White;
    public TavelinStateColors Colors { get; init; } = new();
    public string? HandleSprite { get; init; }
    public string? BackgroundSprite { get; init; }
    public string? FillSprite { get; init; }
    public TavelinFontStyle Caption { get; init; } = new();
    public TavelinFontStyle CaptionPercentage { get; init; } = new();
    public UIAnimationsTypes HighlightAnimation { get; init; } = UIAnimationsTypes.ScaleLoop;
    public UIAnimationsTypes OnValueChangedAnimation { get; init; } = UIAnimationsTypes.Punch;
}
