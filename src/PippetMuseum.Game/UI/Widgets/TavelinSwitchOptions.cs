/*
 * Holds a list of texts and the current one, kept as text and not as an index. NextOption and
 * PreviousOption go through Step, LoadOptionValue checks the list, and both routes end in Select,
 * which stores, shows and announces the choice. Because Step looks the current text up again, the
 * texts need to be distinct.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A left/right switcher through a list of options, wrapping round at both ends.</summary>
public sealed class TavelinSwitchOptions : TavelinWidget
{
    private List<string> _options = new();

    public List<string> Options
    {
        get => _options;
        // Keeps the given list itself, which must not be null, and goes back to its first entry,
        // or to "" when it is empty, without raising OnValueChanged.
        set
        {
            _options = value;
            CurrentValue = value.FirstOrDefault() ?? "";
            ShowCurrent();
        }
    }

    public SwitchOptionsSO? SwitchButtonStyle { get; set; }
    public TavelinButton? LeftButton { get; set; }
    public TavelinButton? RightButton { get; set; }
    public Label? OptionText { get; set; }
    public Image? ComponentBackground { get; set; }
    public Image? OptionBackground { get; set; }
    public string CurrentValue { get; private set; } = "";

    /// <summary>Raised with the option's text whenever the option changes.</summary>
    public event Action<string>? OnValueChanged;

    protected override TavelinAnimationSet? Animations => SwitchButtonStyle?.Animations;

    protected override IEnumerable<Component?> Parts => [LeftButton, RightButton, OptionText, ComponentBackground, OptionBackground];

    public void NextOption() => Step(+1);

    public void PreviousOption() => Step(-1);

    /// <summary>Makes the option current; one not in the list is refused with an error line.</summary>
    public void LoadOptionValue(string text)
    {
        if (!_options.Contains(text))
        {
            Logger.LogError("Option " + text + " not found in the list.");
            return;
        }
        Select(text);
    }

    private void Step(int direction)
    {
        if (_options.Count == 0) return;
        var index = _options.IndexOf(CurrentValue);
        // Adding Count before the second % keeps the index from going negative: with 3 options,
        // stepping back from 0 gives -1, then 2.
        Select(_options[((index + direction) % _options.Count + _options.Count) % _options.Count]);
    }

    /// <summary>
    /// Stores and shows the option before raising the event, so handlers see the new state;
    /// choosing the current option again raises it too.
    /// </summary>
    private void Select(string option)
    {
        CurrentValue = option;
        ShowCurrent();
        OnValueChanged?.Invoke(option);
    }

    private void ShowCurrent()
    {
        if (OptionText is not null) OptionText.Text = CurrentValue;
    }
}
