using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// The dimming drawn behind one highlighted widget: the widget is lifted to the end of its siblings, above the
/// dimming, and everything goes back to its old order afterwards.
/// </summary>
public sealed class HighlightPanel : Component
{
    private readonly Dictionary<Node, int> _originalPositions = new();
    private ITavelinUI? _tavelinUI;

    /// <summary>The dimming background.</summary>
    public Node? BackgroundHighlight { get; set; }

    /// <summary>Put the background at a fixed place instead of under the highlighted widget's parent.</summary>
    public bool UseEspecificIndexChild { get; set; }

    public Node? EspecificTransformParent { get; set; }

    public int EspecificIndexChildToHighlight { get; set; }

    /// <summary>The widget highlighted now, or none.</summary>
    public ITavelinUI? Highlighted => _tavelinUI;

    /// <summary>Raised when the highlighted button is tapped: the tutorial moves on to its next step.</summary>
    public event Action? HighlightedButtonClicked;

    public void EnableHighlight() => BackgroundHighlight?.SetActive(true);

    public void DisableHighlight() => BackgroundHighlight?.SetActive(false);

    public void OrganizeElementsToHighLight(ITavelinUI elementUI)
    {
        _tavelinUI = elementUI;
        var parent = elementUI.GetParent();
        if (parent is not null)
            foreach (var child in parent.Children)
                _originalPositions.TryAdd(child, child.SiblingIndex);

        if (BackgroundHighlight is not null)
        {
            if (UseEspecificIndexChild && EspecificTransformParent is not null)
                BackgroundHighlight.SetParent(EspecificTransformParent, EspecificIndexChildToHighlight);
            else if (parent is not null)
                BackgroundHighlight.SetParent(parent);
        }

        if (parent is not null) elementUI.SetSiblingIndex(parent.Children.Count - 1);
        elementUI.ActiveHighlightAnimation();

        if (elementUI is TavelinButton button)
        {
            button.OnClickEvent.AddListener(DisableHighlight);
            button.OnClickEvent.AddListener(RaiseHighlightedButtonClicked);
        }
    }

    public void ReorganizeToDefaultPositions()
    {
        if (_tavelinUI is TavelinButton button)
        {
            button.OnClickEvent.RemoveListener(DisableHighlight);
            button.OnClickEvent.RemoveListener(RaiseHighlightedButtonClicked);
        }
        _tavelinUI?.DeactiveHighlightAnimation();
        _tavelinUI = null;
        foreach (var (node, index) in _originalPositions.OrderBy(pair => pair.Value))
            if (!node.IsDestroyed) node.SetSiblingIndex(index);
        _originalPositions.Clear();
    }

    private void RaiseHighlightedButtonClicked() => HighlightedButtonClicked?.Invoke();
}
