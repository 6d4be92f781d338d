/*
 * Holds the settings of one Sliders entry in the style sheet; a property the JSON leaves out ends
 * up with the default shown here.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a slider: track, fill and handle, its title and percentage fonts, and its animations.</summary>
public sealed record SliderStyleSO
{
    /// <summary>
    /// The converter has to be named on each colour, as the JSON holds a hex string.
    /// </summary>
    [JsonConverter(typeof(HexColorConverter))] public Color BackgroundColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color FillRectColor { get; set; } = Color.White;
    [JsonConverter(typeof(HexColorConverter))] public Color HandleRectColor { get; set; } = Color.White;
    public TavelinStateColors Colors { get; set; } = new();
    /// <summary>
    /// The sprites can be init-only because their default is already null, so a reader that nulls a
    /// missing one changes nothing.
    /// </summary>
    public string? HandleSprite { get; init; }
    public string? BackgroundSprite { get; init; }
    public string? FillSprite { get; init; }
    public TavelinFontStyle Caption { get; set; } = new();
    public TavelinFontStyle CaptionPercentage { get; set; } = new();
    public UIAnimationsTypes HighlightAnimation { get; set; } = UIAnimationsTypes.ScaleLoop;
    public UIAnimationsTypes OnValueChangedAnimation { get; set; } = UIAnimationsTypes.Punch;
}
