using System.Numerics;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>Rough fixed-pitch metrics for labels of a world that has no measurer, so they still wrap and align.</summary>
internal sealed class FallbackTextMeasurer : ITextMeasurer
{
    public static readonly FallbackTextMeasurer Instance = new();

    public Vector2 Measure(string text, string font, float size) => new(text.Length * size * 0.5f, LineHeight(font, size));

    public float LineHeight(string font, float size) => size * 1.2f;
}
