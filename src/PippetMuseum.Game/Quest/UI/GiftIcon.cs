using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>
/// The gift on the museum view that opens the login calendar. It shakes and rocks while a day can be claimed,
/// and opens the calendar by itself once a day when nothing else is in front (a tutorial's dialogue, another screen).
/// </summary>
public sealed class GiftIcon : Component
{
    private const float RockDegrees = 5f;

    private Tween? _tween;
    private Sequence? _sequence;

    public ShakeTweenSettings ShakeTweenSettings { get; set; } = new() { Strength = 0.18f, Duration = 0.35f, Vibrato = 6, StartDelay = 1.2f };
    public TavelinButton Button { get; private set; } = null!;
    public LoginRewardsUI? Calendar { get; set; }
    public bool IsAnimating => _sequence is not null;

    public static GiftIcon Create(Node parent, At at)
    {
        var node = new Picture("GiftIcon", "Icons/Gift.png") { At = at }.Build(parent);
        var gift = node.AddComponent<GiftIcon>();
        gift.Button = node.AddComponent<TavelinButton>();
        return gift;
    }

    protected override void Start() => Calendar?.CheckIfHasDailyLogin();

    protected override void Update() => Calendar?.OpenByItselfOnceToday(SomethingInFront());

    public void StartGiftAnimation()
    {
        if (_sequence is not null) return;
        var shake = ShakeTweenSettings;
        _tween = Node.DOPunchScale(new Vector2(shake.Strength), shake.Duration, shake.Vibrato).SetDelay(shake.StartDelay).SetLoops(-1).SetTarget(Node);
        _sequence = Tween.Sequence()
            .Append(Node.DORotate(RockDegrees, shake.Duration).SetEase(Ease.Linear))
            .Append(Node.DORotate(-RockDegrees, shake.Duration).SetEase(Ease.Linear))
            .AppendInterval(shake.StartDelay)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Node);
    }

    public void StopGiftAnimation()
    {
        _tween?.Kill();
        _sequence?.Kill();
        _tween = null;
        _sequence = null;
        Node.Rect.Rotation = 0;
        Node.Rect.LocalScale = Vector2.One;
    }

    // A popup (a tutorial speaks through them), a screen of the engine's own (the loading screen, a sponsored
    // break) or any game screen but the museum view keeps the calendar waiting.
    private bool SomethingInFront() =>
        PopUpManager.Instance is { IsBusy: true } or { QueuedRequests: > 0 }
        || World.Ui.Screens.Shown.Any(screen => screen is not PopUpScreen)
        || UIDatabaseManager.Instance is { } registry && registry.CurrentGameScreen is not (GameScreen.None or GameScreen.MainMenu);
}
