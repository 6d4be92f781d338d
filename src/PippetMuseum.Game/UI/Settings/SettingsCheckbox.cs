using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Settings;

/// <summary>One check box of the settings screen: while its listener is attached, a change of its toggle flips its setting.</summary>
public sealed class SettingsCheckbox : Component
{
    public SettingsUI? SettingsUI { get; set; }
    public TavelinCheckBox? Checkbox { get; set; }
    public SettingsCheckboxType Type { get; set; }

    /// <summary>Shows a state without flipping anything, whatever the listener.</summary>
    public void ChangeState(bool isOn) => Checkbox?.Toggle?.SetIsOnWithoutNotify(isOn);

    public void AddCheckboxListener()
    {
        if (Checkbox?.Toggle is { } toggle) toggle.ValueChanged += OnCheckBoxChanged;
    }

    public void RemoveCheckboxListener()
    {
        if (Checkbox?.Toggle is { } toggle) toggle.ValueChanged -= OnCheckBoxChanged;
    }

    private void OnCheckBoxChanged(bool isOn) => SettingsUI?.UpdateCheckboxState(isOn, Type);
}
