using System.Numerics;
using System.Text;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// One line of text the player types into while it has keyboard focus (a tap focuses it): typed and pasted
/// characters go in at the caret, Backspace and Delete take them out, Left, Right, Home and End move the
/// caret, Enter submits. The caret blinks while focused; the placeholder shows while the field is empty.
/// </summary>
public class TextField : Selectable, IKeyHandler, ITextInputHandler
{
    private const float BlinkSeconds = 0.53f;

    private string _text = "";
    private int _caret;
    private float _blink;

    /// <summary>Shows the text; left aligned and unwrapped reads best.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shows while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A thin image, a child of the text label's node, moved to the caret's place.</summary>
    public Image? Caret { get; set; }

    /// <summary>The most characters the field holds; 0: no limit.</summary>
    public int MaxLength { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            var text = Clean(value ?? "");
            if (MaxLength > 0 && text.Length > MaxLength) text = text[..MaxLength];
            if (text == _text) return;
            _text = text;
            _caret = Math.Min(_caret, _text.Length);
            Show();
            TextChanged?.Invoke(_text);
        }
    }

    /// <summary>Where typing goes in, 0 (before the first character) to the text's length.</summary>
    public int CaretIndex
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _blink = 0;
            Show();
        }
    }

    public event Action<string>? TextChanged;

    /// <summary>Enter was pressed in the field.</summary>
    public event Action<string>? Submitted;

    public void OnTextInput(string text)
    {
        var typed = Clean(text);
        if (MaxLength > 0) typed = typed[..Math.Min(typed.Length, Math.Max(0, MaxLength - _text.Length))];
        if (typed.Length == 0 || !IsInteractable()) return;
        var caret = _caret + typed.Length;
        Text = _text.Insert(_caret, typed);
        CaretIndex = caret;
    }

    public bool OnKeyDown(KeyPress key)
    {
        if (!IsInteractable()) return false;
        switch (key.Key)
        {
            case KeyPress.Backspace when _caret > 0:
                var before = _caret - 1;
                Text = _text.Remove(before, 1);
                CaretIndex = before;
                return true;
            case KeyPress.Delete when _caret < _text.Length:
                Text = _text.Remove(_caret, 1);
                return true;
            case KeyPress.Left: CaretIndex = _caret - 1; return true;
            case KeyPress.Right: CaretIndex = _caret + 1; return true;
            case KeyPress.Home: CaretIndex = 0; return true;
            case KeyPress.End: CaretIndex = _text.Length; return true;
            case KeyPress.Enter:
                if (!key.IsRepeat) Submitted?.Invoke(_text);
                return true;
            // Typed as a character; it must not also press the field.
            case KeyPress.Space or KeyPress.Backspace or KeyPress.Delete: return true;
            default: return false;
        }
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Caret is null) return;
        _blink += World.Time.UnscaledDeltaTime;
        var visible = HasFocus && _blink % (2 * BlinkSeconds) < BlinkSeconds;
        Caret.Tint = visible ? Color.White : Color.Clear;
    }

    private void Show()
    {
        if (TextLabel is not null) TextLabel.Text = _text;
        Placeholder?.Node.SetActive(_text.Length == 0);
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (Caret is null || TextLabel is null) return;
        var measurer = TextLabel.Node.World?.TextMeasurer ?? FallbackTextMeasurer.Instance;
        var x = _caret == 0 ? 0 : measurer.Measure(_text[.._caret], TextLabel.Font, TextLabel.FontSize).X;
        var rect = Caret.Node.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0);
    }

    /// <summary>One line: newlines and other control characters do not go in.</summary>
    private static string Clean(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c)) { clean = false; break; }
        if (clean) return text;
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c)) kept.Append(c);
        return kept.ToString();
    }
}
