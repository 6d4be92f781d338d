using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>How a text looks: size, colour, font and alignment, and what it does when it does not fit.</summary>
public sealed record TextStyle(float Size, Color Color, string Font = "Regular", TextAlignment Alignment = TextAlignment.Center)
{
    public bool Wrap { get; init; } = true;

    /// <summary>Shrinks towards <see cref="MinSize"/> until it fits (0: never shrinks).</summary>
    public float MinSize { get; init; }

    public TextOverflow Overflow { get; init; }

    /// <summary>Reads bold and colour tags.</summary>
    public bool Rich { get; init; }

    public TextStyle With(TextAlignment alignment) => this with { Alignment = alignment };

    internal void ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.Color = Color;
        label.Font = Font;
        label.Alignment = Alignment;
        label.Wrap = Wrap;
        label.AutoSize = MinSize > 0;
        if (MinSize > 0) label.MinFontSize = MinSize;
        label.Overflow = Overflow;
        label.RichText = Rich;
    }
}
