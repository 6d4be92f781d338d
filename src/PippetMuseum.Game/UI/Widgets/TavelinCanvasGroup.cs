using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.UI;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// A screen's or panel's animated group: opening fades and grows it in, closing fades and shrinks it away.
/// A group that names a screen tells the registry when it has opened; one that goes back tells it when it has closed.
/// It runs on real time, so screens and popups still open while the game is paused.
/// </summary>
public sealed partial class TavelinCanvasGroup : Component, ITavelinUI
{
    private TavelinCanvasStatus _currentStatus = TavelinCanvasStatus.Disabled;

    public CanvasGroup? CanvasGroup { get; set; }
    public bool StartInAlphaZero { get; set; } = true;
    public GameScreen GameScreen { get; set; } = GameScreen.None;
    public bool OnDisableBackToPreviousScreen { get; set; }

    public TavelinTweenSettings<float> OpeningAlpha { get; set; } = new() { StartValue = 0, EndValue = 1 };
    public TavelinTweenSettings<Vector2> OpeningPosition { get; set; } = new() { Duration = 0 };
    public TavelinTweenSettings<Vector2> OpeningScale { get; set; } = new() { StartValue = Vector2.Zero, EndValue = Vector2.One };
    public TavelinTweenSettings<float> ClosingAlpha { get; set; } = new() { StartValue = 1, EndValue = 0 };
    public TavelinTweenSettings<Vector2> ClosingPosition { get; set; } = new() { Duration = 0 };
    public TavelinTweenSettings<Vector2> ClosingScale { get; set; } = new() { StartValue = Vector2.One, EndValue = Vector2.Zero };

    public TavelinCanvasStatus CurrentStatus => _currentStatus;

    // Only a group nothing has opened yet starts hidden: one opened on the frame it was made stays shown.
    protected override void Start()
    {
        if (StartInAlphaZero && CanvasGroup is not null && _currentStatus == TavelinCanvasStatus.Disabled) CanvasGroup.Alpha = 0;
    }

    public void EnableComponent()
    {
        if (_currentStatus == TavelinCanvasStatus.Enabled) return;
        _currentStatus = TavelinCanvasStatus.Transition;
        if (CanvasGroup is not null && OpeningAlpha.Duration != 0) Play(OpeningAlpha, () => CanvasGroup.Alpha, v => CanvasGroup.Alpha = v);
        if (OpeningPosition.Duration != 0) Play(OpeningPosition, () => Node.Rect.AnchoredPosition, v => Node.Rect.AnchoredPosition = v);
        if (OpeningScale.Duration != 0) Play(OpeningScale, () => Node.Rect.LocalScale, v => Node.Rect.LocalScale = v);
        After(Longest(OpeningAlpha.TotalTime, OpeningPosition.TotalTime, OpeningScale.TotalTime), FinishOpening);
    }

    public void DisableComponent()
    {
        if (_currentStatus == TavelinCanvasStatus.Disabled) return;
        _currentStatus = TavelinCanvasStatus.Transition;
        DisableInteractable();
        if (CanvasGroup is not null && ClosingAlpha.Duration != 0 && CanvasGroup.Alpha > 0) Play(ClosingAlpha, () => CanvasGroup.Alpha, v => CanvasGroup.Alpha = v);
        if (ClosingPosition.Duration != 0) Play(ClosingPosition, () => Node.Rect.AnchoredPosition, v => Node.Rect.AnchoredPosition = v);
        if (ClosingScale.Duration != 0 && Node.Rect.LocalScale.X > 0) Play(ClosingScale, () => Node.Rect.LocalScale, v => Node.Rect.LocalScale = v);
        After(Longest(ClosingAlpha.TotalTime, ClosingPosition.TotalTime, ClosingScale.TotalTime), FinishClosing);
    }

    public void EnableInteractable() => SetInteractable(true);

    public void DisableInteractable() => SetInteractable(false);

    /// <summary>The menu click, for layouts that bind it to their buttons.</summary>
    public void PlayerAudio() => AudioManager.Instance?.GetSoundEffect("MenuClick");

    /// <summary>The node's place now becomes where opening starts.</summary>
    public void SetOpeningStartingPos() => OpeningPosition = OpeningPosition with { StartValue = Node.Rect.AnchoredPosition };

    /// <summary>The node's place now becomes where opening ends.</summary>
    public void SetOpeningEndingPos() => OpeningPosition = OpeningPosition with { EndValue = Node.Rect.AnchoredPosition };

    /// <summary>Closing moves back the way opening came.</summary>
    public void CopySettingsFromStartTween() =>
        ClosingPosition = OpeningPosition with { StartValue = OpeningPosition.EndValue, EndValue = OpeningPosition.StartValue };

    public void ActiveHighlightAnimation() { }

    public void DeactiveHighlightAnimation() { }

    public void SetSiblingIndex(int index) => Node.SetSiblingIndex(index);

    public Node? GetParent() => Node.Parent;

    private void FinishOpening()
    {
        EnableInteractable();
        _currentStatus = TavelinCanvasStatus.Enabled;
        if (GameScreen == GameScreen.None) return;
        var screen = GameScreen;
        UIDatabaseManager.Instance?.ChangeGameScreen(ref screen);
    }

    private void FinishClosing()
    {
        _currentStatus = TavelinCanvasStatus.Disabled;
        if (OnDisableBackToPreviousScreen) UIDatabaseManager.Instance?.GoBackToPreviousScreen(Node.Name);
    }

    private void SetInteractable(bool on)
    {
        if (CanvasGroup is null) return;
        CanvasGroup.Interactable = on;
        CanvasGroup.BlocksRaycasts = on;
    }

    private void Play(TavelinTweenSettings<float> settings, Func<float> get, Action<float> set)
    {
        if (!settings.StartFromCurrent) set(settings.StartValue);
        settings.Shape(Tween.To(get, set, settings.EndValue, settings.Duration).SetTarget(this)).SetUpdate(true);
    }

    private void Play(TavelinTweenSettings<Vector2> settings, Func<Vector2> get, Action<Vector2> set)
    {
        if (!settings.StartFromCurrent) set(settings.StartValue);
        settings.Shape(Tween.To(get, set, settings.EndValue, settings.Duration).SetTarget(this)).SetUpdate(true);
    }

    // The finish runs on its own timer, so a second call during a transition does not cancel the first one's end.
    private void After(float seconds, Action finish) => Tween.DelayedCall(seconds, () => { if (!IsDestroyed) finish(); }, ignoreTimeScale: true);

    private static float Longest(params float[] times) => times.Max();
}
