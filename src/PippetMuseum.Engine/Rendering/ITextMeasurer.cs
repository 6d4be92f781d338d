using System.Numerics;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Measures text with a font's real metrics, with or without a graphics device.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of one line of text at a pixel size.</summary>
    Vector2 Measure(string text, string font, float size);

    /// <summary>Distance between baselines of consecutive lines at a pixel size.</summary>
    float LineHeight(string font, float size);
}
