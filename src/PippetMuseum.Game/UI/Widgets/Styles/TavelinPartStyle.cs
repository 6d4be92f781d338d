using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The look of one visual part of a widget: its shape, colour and size.</summary>
public sealed record TavelinPartStyle
{
    public string? Sprite { get; init; }
    [JsonConverter(typeof(HexColorConverter))] public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 10f;
    public float Height { get; set; } = 10f;

    /// <summary>Gives the image this part's colour and size; its shape is loaded by the widget.</summary>
    public void ApplyTo(Image? image, bool resize = true)
    {
        if (image is null) return;
        image.Color = Color;
        if (resize) image.Node.Rect.SizeDelta = new(Width, Height);
    }
}
