using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// The engine's text field with a selection: Shift with Left, Right, Home or End marks text from where the caret
/// was, Ctrl+A marks it all; typing or pasting replaces what is marked, Backspace and Delete take it out. The
/// marked part shows as a see-through highlight over the text.
/// </summary>
public sealed class SelectingTextField : TextField, IKeyHandler, ITextInputHandler
{
    private int _anchor;

    /// <summary>The see-through highlight over the marked text, a child of the text label's node.</summary>
    public Image? SelectionHighlight { get; set; }

    public int SelectionStart => Math.Min(_anchor, CaretIndex);

    public int SelectionLength => Math.Abs(CaretIndex - _anchor);

    public string SelectedText => Text.Substring(SelectionStart, SelectionLength);

    public void SelectAll()
    {
        _anchor = 0;
        CaretIndex = Text.Length;
        ShowSelection();
    }

    public new void OnTextInput(string text)
    {
        if (text.Length == 0 || !IsInteractable()) return;
        RemoveSelection();
        base.OnTextInput(text);
        Collapse();
    }

    public new bool OnKeyDown(KeyPress key)
    {
        if (!IsInteractable()) return false;
        if (key.Control && key.Key == "A")
        {
            SelectAll();
            return true;
        }
        if (key.Shift && Extend(key.Key)) return true;
        if (key.Key is KeyPress.Backspace or KeyPress.Delete && SelectionLength > 0)
        {
            RemoveSelection();
            return true;
        }
        var used = base.OnKeyDown(key);
        if (used) Collapse();
        return used;
    }

    private bool Extend(string key)
    {
        var moved = key switch
        {
            KeyPress.Left => CaretIndex - 1,
            KeyPress.Right => CaretIndex + 1,
            KeyPress.Home => 0,
            KeyPress.End => Text.Length,
            _ => -1,
        };
        if (moved < 0) return false;
        if (SelectionLength == 0) _anchor = CaretIndex;
        CaretIndex = moved;
        ShowSelection();
        return true;
    }

    private void RemoveSelection()
    {
        if (SelectionLength == 0) return;
        var start = SelectionStart;
        Text = Text.Remove(start, SelectionLength);
        CaretIndex = start;
        Collapse();
    }

    private void Collapse()
    {
        _anchor = CaretIndex;
        ShowSelection();
    }

    private void ShowSelection()
    {
        if (SelectionHighlight is null || TextLabel is null) return;
        SelectionHighlight.Node.SetActive(SelectionLength > 0);
        if (SelectionLength == 0 || World.TextMeasurer is not { } measurer) return;
        float Width(int characters) => characters == 0 ? 0 : measurer.Measure(Text[..characters], TextLabel.Font, TextLabel.FontSize).X;
        var left = Width(SelectionStart);
        var rect = SelectionHighlight.Node.Rect;
        rect.AnchorMin = new Vector2(0, 0.1f);
        rect.AnchorMax = new Vector2(0, 0.9f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(left, 0);
        rect.SizeDelta = new Vector2(Width(SelectionStart + SelectionLength) - left, 0);
    }
}
