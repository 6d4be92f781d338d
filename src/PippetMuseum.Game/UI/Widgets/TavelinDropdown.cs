using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// A styled drop-down: its box shows the chosen option; tapping it opens the option list, and tapping an
/// option chooses it and closes the list.
/// </summary>
public sealed class TavelinDropdown : TavelinWidget
{
    private readonly List<TavelinButton> _optionButtons = new();
    private List<string> _options = new();
    private TavelinButton? _dropdown;
    private Node? _optionsPanel;

    public DropdownStyleSO? DropdownStyle { get; set; }

    /// <summary>The box the player taps to open or close the list.</summary>
    public TavelinButton? Dropdown
    {
        get => _dropdown;
        set
        {
            _dropdown = value;
            value?.OnClickEvent.Bind(Toggle);
        }
    }

    public Image? MainBackground { get; set; }
    public Image? Arrow { get; set; }

    /// <summary>The list of options, shown while open; closed at first.</summary>
    public Node? OptionsPanel
    {
        get => _optionsPanel;
        set
        {
            _optionsPanel = value;
            value?.SetActive(false);
        }
    }

    public Label? LabelSelectedText { get; set; }

    /// <summary>Builds one option row under the panel.</summary>
    public Func<Node, string, TavelinButton>? LabelTemplateText { get; set; }

    public int SelectedIndex { get; private set; }
    public string SelectedOption => SelectedIndex < _options.Count ? _options[SelectedIndex] : "";
    public bool IsOpen => OptionsPanel?.ActiveSelf == true;

    public event Action<int>? OnValueChanged;

    protected override TavelinAnimationSet? Animations => DropdownStyle?.Animations;

    protected override IEnumerable<Component?> Parts => [Dropdown, MainBackground, Arrow, LabelSelectedText];

    public List<string> Options
    {
        get => _options;
        set
        {
            _options = value;
            SelectedIndex = 0;
            ShowSelected();
            BuildOptions();
        }
    }

    public void Toggle() => OptionsPanel?.SetActive(!IsOpen);

    public void Select(int index)
    {
        if (index < 0 || index >= _options.Count) return;
        SelectedIndex = index;
        ShowSelected();
        OptionsPanel?.SetActive(false);
        OnValueChanged?.Invoke(index);
    }

    private void ShowSelected()
    {
        if (LabelSelectedText is not null) LabelSelectedText.Text = SelectedOption;
    }

    private void BuildOptions()
    {
        foreach (var button in _optionButtons) button.Node.DestroyImmediate();
        _optionButtons.Clear();
        if (OptionsPanel is null || LabelTemplateText is null) return;
        for (var i = 0; i < _options.Count; i++)
        {
            var index = i;
            var button = LabelTemplateText(OptionsPanel, _options[i]);
            button.OnClickEvent.Bind(() => Select(index));
            _optionButtons.Add(button);
        }
    }
}
