using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Makes its toggles exclusive: turning one on turns the others off.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether clicking the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle => _toggles.FirstOrDefault(toggle => toggle.IsOn);

    internal void Register(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn) TurnOffOthers(toggle, notify: true);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle on, bool notify)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other == on) continue;
            if (notify) other.IsOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }
}
