using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A screen or popup: a subtree that opens and closes with an animation, takes the back action (Esc) while it
/// is the top-most shown screen, and, when modal, blocks the pointer and the keys from everything drawn below it.
/// A screen that becomes active without <see cref="Open"/> (built active) counts as open at once.
/// </summary>
public class Screen : Component
{
    private const float PopFromScale = 0.88f;
    private const float SlideDistance = 160f;

    private CanvasGroup? _group;
    private Tween? _fade;
    private Tween? _motion;
    private Vector2 _bodyPosition;
    private bool _animating;

    /// <summary>Taps anywhere below this screen (in draw order) reach nothing while it is shown.</summary>
    public bool BlocksPointerBelow { get; set; }

    /// <summary>Keys reach no screen below this one while it is shown.</summary>
    public bool BlocksKeysBelow { get; set; }

    /// <summary>Blocks both the pointer and the keys below: what a popup is.</summary>
    public bool Modal
    {
        get => BlocksPointerBelow && BlocksKeysBelow;
        set => BlocksPointerBelow = BlocksKeysBelow = value;
    }

    public ScreenTransition Transition { get; set; } = ScreenTransition.Fade;

    public float TransitionSeconds { get; set; } = 0.2f;

    /// <summary>What pops or slides; the screen's own node when unset (the backdrop then moves with it).</summary>
    public Node? Body { get; set; }

    /// <summary>The back action closes the screen; off for screens that must be answered.</summary>
    public bool ClosesOnBack { get; set; } = true;

    /// <summary>Destroys the node once closed, instead of only deactivating it.</summary>
    public bool DestroyOnClose { get; set; }

    /// <summary>Keyboard focus moves among this screen's widgets while it is on top; off for passing notices.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Where focus goes when the screen comes on top and nothing of it was focused before.</summary>
    public Selectable? DefaultFocus { get; set; }

    public ScreenPhase Phase { get; private set; } = ScreenPhase.Closed;

    /// <summary>Opening or open: taking input.</summary>
    public bool IsShown => Phase is ScreenPhase.Opening or ScreenPhase.Open;

    /// <summary>The order in which screens were shown, so the later of two in one layer is on top.</summary>
    internal long ShownAt { get; private set; }

    /// <summary>What had focus when another screen came on top, to give it back.</summary>
    internal Selectable? LastFocused { get; set; }

    public event Action? Opened;
    public event Action? Closed;

    /// <summary>Activates the node and plays the opening; a shown screen stays as it is.</summary>
    public void Open()
    {
        if (IsShown) return;
        KillTransition();
        if (!Node.ActiveInHierarchy)
        {
            _animating = true;
            Node.SetActive(true);
            _animating = false;
        }
        Show(ScreenPhase.Opening);
        if (!Animates) { FinishOpening(); return; }
        var group = Group();
        group.Alpha = 0;
        _fade = group.DOFade(1, TransitionSeconds).SetUpdate(true).SetEase(Ease.OutQuad).OnComplete(FinishOpening);
        var body = Body ?? Node;
        switch (Transition)
        {
            case ScreenTransition.Pop:
                body.Rect.LocalScale = new Vector2(PopFromScale);
                _motion = body.DOScale(1f, TransitionSeconds).SetUpdate(true).SetEase(Ease.OutBack);
                break;
            case ScreenTransition.SlideUp:
                body.Rect.AnchoredPosition = _bodyPosition + new Vector2(0, SlideDistance);
                _motion = body.DOAnchorPos(_bodyPosition, TransitionSeconds).SetUpdate(true).SetEase(Ease.OutCubic);
                break;
        }
    }

    /// <summary>Plays the closing, then deactivates (or destroys) the node; input passes through at once.</summary>
    public void Close()
    {
        if (!IsShown) return;
        KillTransition();
        Phase = ScreenPhase.Closing;
        World.Ui.Screens.Remove(this);
        if (!Animates) { FinishClosing(); return; }
        var group = Group();
        group.BlocksRaycasts = false;
        _fade = group.DOFade(0, TransitionSeconds).SetUpdate(true).SetEase(Ease.InQuad).OnComplete(FinishClosing);
        var body = Body ?? Node;
        _motion = Transition switch
        {
            ScreenTransition.Pop => body.DOScale(PopFromScale, TransitionSeconds).SetUpdate(true).SetEase(Ease.InQuad),
            ScreenTransition.SlideUp => body.DOAnchorPos(_bodyPosition + new Vector2(0, SlideDistance), TransitionSeconds).SetUpdate(true).SetEase(Ease.InQuad),
            _ => null,
        };
    }

    /// <summary>The back action reached this screen, the top-most shown one. Closes it unless <see cref="ClosesOnBack"/> is off.</summary>
    protected internal virtual void OnBack()
    {
        if (ClosesOnBack) Close();
    }

    protected override void OnEnable()
    {
        if (_animating || Phase != ScreenPhase.Closed) return;
        Show(ScreenPhase.Open);
    }

    protected override void OnDisable()
    {
        KillTransition();
        if (Phase == ScreenPhase.Closed) return;
        Phase = ScreenPhase.Closed;
        World.Ui.Screens.Remove(this);
        RestoreBody();
    }

    private bool Animates => Transition != ScreenTransition.None && TransitionSeconds > 0;

    private void Show(ScreenPhase phase)
    {
        Phase = phase;
        _bodyPosition = (Body ?? Node).Rect.AnchoredPosition;
        if (_group is not null) _group.BlocksRaycasts = true;
        ShownAt = World.Ui.Screens.Add(this);
    }

    private void FinishOpening()
    {
        _fade = _motion = null;
        if (Phase != ScreenPhase.Opening) return;
        RestoreBody();
        if (_group is not null) _group.Alpha = 1;
        Phase = ScreenPhase.Open;
        Opened?.Invoke();
    }

    private void FinishClosing()
    {
        _fade = _motion = null;
        Phase = ScreenPhase.Closed;
        RestoreBody();
        if (_group is not null) _group.BlocksRaycasts = true;
        if (DestroyOnClose) Node.Destroy();
        else Node.SetActive(false);
        Closed?.Invoke();
    }

    private void RestoreBody()
    {
        var body = Body ?? Node;
        body.Rect.LocalScale = Vector2.One;
        if (Transition == ScreenTransition.SlideUp) body.Rect.AnchoredPosition = _bodyPosition;
    }

    private void KillTransition()
    {
        _fade?.Kill();
        _motion?.Kill();
        _fade = _motion = null;
    }

    private CanvasGroup Group() => _group ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
}
