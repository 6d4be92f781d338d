using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Text over the node's rectangle: one of nine alignments, wrapped to the rectangle's width, optionally shrunk
/// to fit it or ended with "…" where it does not fit, with bold and colour spans when rich, and revealed a
/// character at a time through <see cref="MaxVisibleCharacters"/>.
/// </summary>
public class Label : Component
{
    private string _text = "";
    private string _font = "Regular";
    private string _boldFont = "Bold";
    private float _fontSize = 36f;
    private float _minFontSize = 10f;
    private bool _wrap = true;
    private bool _autoSize;
    private bool _richText;
    private TextOverflow _overflow;
    private (string Markup, string Shown, IReadOnlyList<TextStyleSpan> Spans)? _parsed;
    private (LayoutKey Key, TextLayout Layout)? _fitted;
    private (LayoutKey Key, TextLayout Layout)? _unwrapped;

    /// <summary>The text as set; with <see cref="RichText"/>, with its tags.</summary>
    public string Text
    {
        get => _text;
        set => SetLayoutField(ref _text, value ?? "");
    }

    /// <summary>Font key, as the host's font table names it ("Regular", "Bold").</summary>
    public string Font { get => _font; set => SetLayoutField(ref _font, value); }

    /// <summary>The font of bold spans of rich text.</summary>
    public string BoldFont { get => _boldFont; set => SetLayoutField(ref _boldFont, value); }

    /// <summary>Size in design pixels; with <see cref="AutoSize"/>, the largest size tried.</summary>
    public float FontSize { get => _fontSize; set => SetLayoutField(ref _fontSize, value); }

    /// <summary>The smallest size <see cref="AutoSize"/> shrinks to.</summary>
    public float MinFontSize { get => _minFontSize; set => SetLayoutField(ref _minFontSize, value); }

    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines between words to fit the rectangle's width; otherwise only at newlines.</summary>
    public bool Wrap { get => _wrap; set => SetLayoutField(ref _wrap, value); }

    /// <summary>Shrinks the font from <see cref="FontSize"/> towards <see cref="MinFontSize"/> until the text fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => SetLayoutField(ref _autoSize, value); }

    /// <summary>Reads &lt;b&gt; and &lt;color=#RRGGBB&gt; tags in the text (see <see cref="UI.RichText"/>).</summary>
    public bool RichText { get => _richText; set => SetLayoutField(ref _richText, value); }

    /// <summary>What happens to text that does not fit the rectangle.</summary>
    public TextOverflow Overflow { get => _overflow; set => SetLayoutField(ref _overflow, value); }

    /// <summary>How many characters show; negative shows all (typewriter effects lower it).</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Whether the pointer hits this label. Off by default, so text never swallows clicks meant for what is behind.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The text as shown: without its tags when rich.</summary>
    public string ShownText => Parsed().Shown;

    /// <summary>The lines as drawn, at <see cref="ResolvedFontSize"/>.</summary>
    public IReadOnlyList<LabelLine> Lines => Layout().Lines;

    public int LineCount => Lines.Count;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or smaller when auto-sized.</summary>
    public float ResolvedFontSize => Layout().FontSize;

    /// <summary>Distance between the tops of consecutive lines at <see cref="ResolvedFontSize"/>.</summary>
    public float LineHeight => Layout().LineHeight;

    /// <summary>The draws made for this label last time and what they were made from.</summary>
    internal (LabelDraws.Key Key, List<TextDraw> Draws)? Drawn { get; set; }

    internal TextLayout Layout()
    {
        var key = CurrentKey();
        if (_fitted is { } cached && cached.Key == key) return cached.Layout;
        var layout = key.AutoSize ? Shrink(key) : At(key, key.FontSize);
        _fitted = (key, layout);
        return layout;
    }

    /// <summary>The size the text asks for: its widest line unwrapped, and its height wrapped to the current width.</summary>
    internal float PreferredSize(Axis axis)
    {
        var key = CurrentKey();
        if (axis == Axis.Y) return key.AutoSize ? At(key, key.FontSize).Height : Layout().Height;
        var unwrapped = key with { Wrap = false, Overflow = TextOverflow.Overflow, Size = Vector2.Zero };
        if (_unwrapped is not { } cached || cached.Key != unwrapped)
            _unwrapped = cached = (unwrapped, At(unwrapped, key.FontSize));
        return cached.Layout.Width;
    }

    private (string Shown, IReadOnlyList<TextStyleSpan> Spans) Parsed()
    {
        if (!_richText) return (_text, []);
        if (_parsed is not { } parsed || !ReferenceEquals(parsed.Markup, _text))
        {
            var (shown, spans) = UI.RichText.Parse(_text);
            _parsed = parsed = (_text, shown, spans);
        }
        return (parsed.Shown, parsed.Spans);
    }

    private LayoutKey CurrentKey()
    {
        var (shown, spans) = Parsed();
        return new(shown, spans, _font, _boldFont, _fontSize, _minFontSize, _wrap, _autoSize, _overflow, Node.WorldTransform().Local.Size, Measurer());
    }

    private ITextMeasurer Measurer() =>
        Node.World?.TextMeasurer ?? GameWorld.CurrentOrNull?.TextMeasurer ?? FallbackTextMeasurer.Instance;

    private static TextLayout At(LayoutKey key, float size) =>
        TextLayout.Build(
            new TextLayout.TextSource(key.Text, key.Measurer, key.Font, key.BoldFont, key.Spans),
            size,
            key.Wrap ? key.Size.X : null,
            key.Overflow == TextOverflow.Ellipsis ? key.Size : null);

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
        string Text, IReadOnlyList<TextStyleSpan> Spans, string Font, string BoldFont, float FontSize, float MinFontSize,
        bool Wrap, bool AutoSize, TextOverflow Overflow, Vector2 Size, ITextMeasurer Measurer);
}

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
