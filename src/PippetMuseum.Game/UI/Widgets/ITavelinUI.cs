using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A widget the screen registry holds, so tutorials can show, hide, highlight and reorder it by id.</summary>
public interface ITavelinUI
{
    /// <summary>Makes the widget visible and usable.</summary>
    void EnableComponent();

    /// <summary>Hides the widget or makes it unusable.</summary>
    void DisableComponent();

    /// <summary>Starts the widget's attention animation.</summary>
    void ActiveHighlightAnimation();

    /// <summary>Stops the attention animation and restores the normal look.</summary>
    void DeactiveHighlightAnimation();

    /// <summary>Moves the widget among its parent's children; later children draw on top.</summary>
    void SetSiblingIndex(int index);

    /// <summary>The parent node of the widget.</summary>
    Node? GetParent();
}
