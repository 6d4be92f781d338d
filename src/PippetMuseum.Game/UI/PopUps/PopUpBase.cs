using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>
/// What every popup kind shares: it opens with its canvas group, closes with it before going, and, once
/// destroyed by whatever cause, frees the popup manager for the next request.
/// </summary>
public abstract class PopUpBase : Component, IPopUp
{
    private bool _releasing;

    /// <summary>The popup's animated group.</summary>
    public TavelinCanvasGroup? CanvasGroup { get; set; }

    /// <summary>Makes the popup modal and gives it keyboard focus while it shows.</summary>
    public PopUpScreen? Screen { get; set; }

    /// <summary>The kind, for the load-time record.</summary>
    protected abstract PopUpTypes PopUpType { get; }

    /// <summary>The button a tap of the main action (or Enter) works.</summary>
    protected abstract TavelinButton? MainButton { get; }

    /// <summary>The main action's button, for whatever plays the game through the screen (the bot).</summary>
    public TavelinButton? MainActionButton => MainButton;

    /// <summary>The button Esc works: the way out of the popup; none when it must be answered.</summary>
    protected virtual TavelinButton? EscapeButton => null;

    /// <summary>The sound of closing; none plays no sound.</summary>
    protected virtual string? ClosingSound => "MenuClick";

    /// <summary>Whether <see cref="AddListenerToOnClick"/> closes the popup after the caller's actions.</summary>
    protected virtual bool ClosesAfterMainActions => true;

    /// <summary>True once the popup is on its way out.</summary>
    public bool IsReleasing => _releasing;

    public void ShowPopUp()
    {
        if (Screen is not null)
        {
            Screen.DefaultFocus = MainButton;
            Screen.Back = () => EscapeButton?.OnClickEvent.Invoke();
            Screen.Open();
        }
        CanvasGroup?.EnableComponent();
    }

    public void HidePopUp() => CanvasGroup?.DisableComponent();

    /// <summary>Plays the closing sound, closes with the closing animation, then destroys the popup.</summary>
    public virtual void ReleasePopUp()
    {
        if (_releasing) return;
        _releasing = true;
        if (ClosingSound is { } sound) AudioManager.Instance?.GetSoundEffect(sound);
        HidePopUp();
        var closing = CanvasGroup is null ? 0 : Math.Max(CanvasGroup.ClosingAlpha.TotalTime, CanvasGroup.ClosingScale.TotalTime);
        Tween.DelayedCall(closing, () => { if (!Node.IsDestroyed) Node.Destroy(); }, ignoreTimeScale: true);
    }

    public void ActivePopUpButtonAction() => MainButton?.OnClickEvent.Invoke();

    public void AddListenerToOnClick(List<Action> actions)
    {
        if (MainButton is not { } button) return;
        button.OnClickEvent.RemoveAllListeners();
        foreach (var action in actions) button.OnClickEvent.AddListener(action);
        if (ClosesAfterMainActions) button.OnClickEvent.AddListener(ReleasePopUp);
    }

    protected override void OnDestroy() => PopUpManager.Instance?.ReleasePopUp();

    /// <summary>The caller's actions in order, then the extras, then closing: the popup goes after the caller's work.</summary>
    protected void Wire(TavelinButton? button, IEnumerable<Action>? actions, params Action[] extras)
    {
        if (button is null) return;
        foreach (var action in actions ?? []) button.OnClickEvent.AddListener(action);
        foreach (var extra in extras) button.OnClickEvent.AddListener(extra);
        button.OnClickEvent.AddListener(ReleasePopUp);
    }

    /// <summary>A button with nothing to do is shown but cannot be used.</summary>
    protected void WireOrDisable(TavelinButton? button, List<Action>? actions, params Action[] extras)
    {
        if (button is null) return;
        if (actions is not { Count: > 0 })
        {
            button.DeactiveButton();
            return;
        }
        button.ActiveButton();
        Wire(button, actions, extras);
    }

    /// <summary>Opens the popup and records how long it took to appear.</summary>
    protected void OpenAndReport()
    {
        ShowPopUp();
        PopUpManager.Instance?.StopTimeWatch(PopUpType);
    }

    protected static void Vibrate() => VibratorManager.Instance?.Vibrate();
}
