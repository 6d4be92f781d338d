using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// What the styled widgets share: enabling or disabling switches the widget and all its parts, the attention
/// animation and the pointer animations come from the widget's style.
/// </summary>
public abstract class TavelinWidget : Component, ITavelinUI, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    /// <summary>The style's animations; none while the widget has no style.</summary>
    protected abstract TavelinAnimationSet? Animations { get; }

    /// <summary>The parts switched with the widget.</summary>
    protected abstract IEnumerable<Component?> Parts { get; }

    public virtual void EnableComponent() => SetParts(true);

    public virtual void DisableComponent() => SetParts(false);

    public virtual void ActiveHighlightAnimation() => Play(Animations?.HighlightAnimation);

    public virtual void DeactiveHighlightAnimation()
    {
        if (Animations is { } set) UiTweenAnimations.StopUiAnimation(set.HighlightAnimation, Node);
    }

    public void SetSiblingIndex(int index) => Node.SetSiblingIndex(index);

    public Node? GetParent() => Node.Parent;

    public virtual void OnPointerEnter(PointerEventData eventData) => Play(Animations?.PointerEnterAnimation);

    public virtual void OnPointerExit(PointerEventData eventData) => Play(Animations?.PointerExitAnimation);

    public virtual void OnPointerDown(PointerEventData eventData) => Play(Animations?.PointerDownAnimation);

    protected void Play(UIAnimationsTypes? type)
    {
        if (type is { } animation) UiTweenAnimations.PlayUiAnimation(animation, Node);
    }

    private void SetParts(bool on)
    {
        Enabled = on;
        foreach (var part in Parts)
            if (part is not null) part.Enabled = on;
    }
}
