using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Base of the widgets the pointer works: an interactable flag gated by the canvas groups above, and a colour
/// tint of a target image for hover, press and disabled feedback. The tint changes only when the state does:
/// a still widget costs a frame nothing.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _hovered;
    private bool _pressed;
    private bool _interactable = true;
    private ColorTint _colors = ColorTint.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>Keyboard focus can land here (Tab, arrows, a press of the pointer).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Whether this widget has the world's keyboard focus.</summary>
    public bool HasFocus => World.Ui.Focus.Focused == this;

    /// <summary>The image tinted for feedback; the node's own image when left unset.</summary>
    public Image? TargetGraphic { get; set; }

    public ColorTint Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshTint();
        }
    }

    /// <summary>Interactable itself and not disabled by a canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var node = Node; node is not null; node = node.Parent)
            foreach (var component in node.ComponentList)
                if (component is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }

    /// <summary>Enter or Space while focused; true when the widget did something with it.</summary>
    public virtual bool Submit() => false;

    public SelectableState CurrentState =>
        !IsInteractable() ? SelectableState.Disabled
        : _pressed ? SelectableState.Pressed
        : _hovered ? SelectableState.Highlighted
        : SelectableState.Normal;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    protected override void OnEnable() => StepTint(instant: true);

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        StepTint(instant: true);
    }

    /// <summary>The state may have changed: the tint moves towards its colour over the next frames.</summary>
    internal void RefreshTint()
    {
        if (!IsActiveAndEnabled) return;
        if (Colors.FadeDuration <= 0) StepTint(instant: true);
        else World.Ui.Fade(this);
    }

    /// <summary>Moves the tint one frame towards the state's colour; true once it is there.</summary>
    internal bool StepTint(bool instant)
    {
        if ((TargetGraphic ?? Node.GetComponent<Image>()) is not { } target) return true;
        var goal = Colors.For(IsActiveAndEnabled ? CurrentState : SelectableState.Normal);
        if (target.Tint == goal) return true;
        var fade = Colors.FadeDuration;
        var step = instant || fade <= 0 ? 1f : World.Time.UnscaledDeltaTime / fade;
        var from = target.Tint;
        target.Tint = new Rendering.Color(
            Towards(from.R, goal.R, step), Towards(from.G, goal.G, step), Towards(from.B, goal.B, step), Towards(from.A, goal.A, step));
        return target.Tint == goal;
    }

    /// <summary>Moves a channel at most <paramref name="step"/> towards its goal: a full 0..1 change takes the fade duration.</summary>
    private static float Towards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
