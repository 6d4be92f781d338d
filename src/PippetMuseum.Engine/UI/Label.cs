using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Text over the node's rectangle: one of nine alignments, wrapped to the rectangle's width, optionally shrunk
/// to fit it, and revealed a character at a time through <see cref="MaxVisibleCharacters"/>.
/// </summary>
public class Label : Component
{
    private string _text = "";
    private (LayoutKey Key, TextLayout Layout)? _fitted;
    private (LayoutKey Key, TextLayout Layout)? _unwrapped;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font key, as the host's font table names it ("Regular", "Bold").</summary>
    public string Font { get; set; } = "Regular";

    /// <summary>Size in design pixels; with <see cref="AutoSize"/>, the largest size tried.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>The smallest size <see cref="AutoSize"/> shrinks to.</summary>
    public float MinFontSize { get; set; } = 10f;

    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines between words to fit the rectangle's width; otherwise only at newlines.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font from <see cref="FontSize"/> towards <see cref="MinFontSize"/> until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    /// <summary>How many characters show; negative shows all (typewriter effects lower it).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Whether the pointer hits this label. Off by default, so text never swallows clicks meant for what is behind.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The lines as drawn, at <see cref="ResolvedFontSize"/>.</summary>
    public IReadOnlyList<LabelLine> Lines => Layout().Lines;

    public int LineCount => Lines.Count;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller when auto-sized.</summary>
    public float ResolvedFontSize => Layout().FontSize;

    /// <summary>Distance between the tops of consecutive lines at <see cref="ResolvedFontSize"/>.</summary>
    public float LineHeight => Layout().LineHeight;

    internal TextLayout Layout()
    {
        var key = CurrentKey();
        if (_fitted is { } cached && cached.Key == key) return cached.Layout;
        var layout = AutoSize ? Shrink(key) : At(key, FontSize);
        _fitted = (key, layout);
        return layout;
    }

    /// <summary>The size the text asks for: its widest line unwrapped, and its height wrapped to the current width.</summary>
    internal float PreferredSize(Axis axis)
    {
        var key = CurrentKey();
        if (axis == Axis.Y) return AutoSize ? At(key, FontSize).Height : Layout().Height;
        var unwrapped = key with { Wrap = false, Size = Vector2.Zero };
        if (_unwrapped is not { } cached || cached.Key != unwrapped)
            _unwrapped = cached = (unwrapped, At(unwrapped, FontSize));
        return cached.Layout.Width;
    }

    private LayoutKey CurrentKey() =>
        new(_text, Font, FontSize, MinFontSize, Wrap, AutoSize, Node.WorldTransform().Local.Size, Measurer());

    private ITextMeasurer Measurer() =>
        Node.World?.TextMeasurer ?? GameWorld.CurrentOrNull?.TextMeasurer ?? FallbackTextMeasurer.Instance;

    private static TextLayout At(LayoutKey key, float size) =>
        TextLayout.Build(key.Text, key.Measurer, key.Font, size, key.Wrap ? key.Size.X : null);

    private static bool Fits(TextLayout layout, Vector2 box) =>
        layout.Height <= box.Y + 0.01f && layout.Width <= box.X + 0.01f;

    /// <summary>The largest whole size from the font size down to the minimum that fits; the minimum when none does.</summary>
    private static TextLayout Shrink(LayoutKey key)
    {
        var largest = At(key, key.FontSize);
        if (Fits(largest, key.Size)) return largest;
        var low = (int)MathF.Ceiling(key.MinFontSize);
        var high = (int)MathF.Ceiling(key.FontSize) - 1;
        TextLayout? best = null;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var candidate = At(key, middle);
            if (Fits(candidate, key.Size)) { best = candidate; low = middle + 1; }
            else high = middle - 1;
        }
        return best ?? At(key, MathF.Min(key.MinFontSize, key.FontSize));
    }

    private readonly record struct LayoutKey(
        string Text, string Font, float FontSize, float MinFontSize, bool Wrap, bool AutoSize, Vector2 Size, ITextMeasurer Measurer);
}

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
