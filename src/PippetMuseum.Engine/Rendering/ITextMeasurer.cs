using System.Numerics;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Measures text with a font's real metrics, with or without a graphics device.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
