/*
 * Passes each show, hide and highlight call on to its listed widgets in list order. A tab is
 * itself an ITavelinUI, so tabs can nest, but a tab must not contain itself, since the calls would
 * recurse without end.
 */
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A group of widgets shown, hidden and highlighted together.</summary>
public sealed class TavelinTab : Component, ITavelinUI
{
    public List<ITavelinUI> ComponentsInTab { get; set; } = new();

    public void EnableComponent()
    {
        Node.SetActive(true);
        foreach (var component in ComponentsInTab) component.EnableComponent();
    }

    /// <summary>
    /// Runs in the reverse order of EnableComponent: the widgets are switched off while the node
    /// has yet to be deactivated.
    /// </summary>
    public void DisableComponent()
    {
        foreach (var component in ComponentsInTab) component.DisableComponent();
        Node.SetActive(false);
    }

    public void ActiveHighlightAnimation()
    {
        foreach (var component in ComponentsInTab) component.ActiveHighlightAnimation();
    }

    public void DeactiveHighlightAnimation()
    {
        foreach (var component in ComponentsInTab) component.DeactiveHighlightAnimation();
    }

    public void SetSiblingIndex(int index) => Node.SetSiblingIndex(index);

    public Node? GetParent() => Node.Parent;
}
