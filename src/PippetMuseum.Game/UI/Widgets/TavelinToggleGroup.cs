using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A set of check boxes of which at most so many may be ticked: at the limit, the unticked ones cannot be ticked.</summary>
public sealed class TavelinToggleGroup : Component
{
    public List<string> KeyData { get; set; } = new();
    public TavelinCheckBox?[] ValueData { get; set; } = [];

    /// <summary>Builds one check box; the group gives it its label and places it.</summary>
    public Func<TavelinCheckBox>? CheckBoxTemplate { get; set; }

    public int MaxActiveToggles { get; set; } = 2;

    public int TickedCount => ValueData.Count(box => box?.Toggle?.IsOn == true);

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    /// <summary>One check box per label, in order, made from the template.</summary>
    public void UpdateListOfCheckBox()
    {
        ClearOptions();
        if (CheckBoxTemplate is null) return;
        for (var i = 0; i < KeyData.Count; i++)
        {
            var box = CheckBoxTemplate();
            box.Node.Rect.AnchoredPosition = Node.Rect.AnchoredPosition;
            box.SetTextInToggle(KeyData[i]);
            box.Node.SetParent(Node);
            box.Node.Rect.LocalScale = Vector2.One;
            ValueData[i] = box;
        }
        if (IsActiveAndEnabled) Listen();
    }

    /// <summary>Destroys every check box and leaves room for one per label.</summary>
    public void ClearOptions()
    {
        StopListening();
        foreach (var box in ValueData) box?.Node.DestroyImmediate();
        ValueData = new TavelinCheckBox?[KeyData.Count];
    }

    public void ResetToZeroOptions()
    {
        ClearOptions();
        ValueData = [];
    }

    private void OnToggleChanged(bool _)
    {
        var underLimit = TickedCount < MaxActiveToggles;
        foreach (var box in ValueData)
            if (box?.Toggle is { } toggle) toggle.Interactable = underLimit || toggle.IsOn;
    }

    private void Listen()
    {
        foreach (var toggle in Toggles())
        {
            toggle.ValueChanged -= OnToggleChanged;
            toggle.ValueChanged += OnToggleChanged;
        }
    }

    private void StopListening()
    {
        foreach (var toggle in Toggles()) toggle.ValueChanged -= OnToggleChanged;
    }

    private IEnumerable<Engine.UI.Toggle> Toggles() =>
        ValueData.Select(box => box?.Toggle).OfType<Engine.UI.Toggle>();
}
