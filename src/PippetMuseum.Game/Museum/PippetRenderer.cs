using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// Shows Pippet in the museum view once the tutorial after the first purchase is done, at a random spot
/// after every room change, with her lines in a bubble beside her. Touches on her go to the pet manager.
/// </summary>
public sealed class PippetRenderer : Component, IPointerClickHandler
{
    // Her picture's size in the museum view, and the point of it that stands on a spot: between her feet.
    private static readonly Vector2 s_pictureSize = new(260, 260);
    private static readonly Vector2 s_feet = new(0.5f, 0.97f);

    public Node? _pippetTransform;
    public Image? _sprite;
    public PippetSpeechBubble? _speechBubble;
    private SpriteSet? _sprites;

    private static DatabaseManager Database =>
        DatabaseManager.Instance ?? throw new InvalidOperationException("PippetRenderer needs a DatabaseManager.");

    private static TamagotchiManager Pet =>
        TamagotchiManager.Instance ?? throw new InvalidOperationException("PippetRenderer needs a TamagotchiManager.");

    /// <summary>Puts Pippet over the museum view: call it after the room's layers and items, so she stands in front of them.</summary>
    public static PippetRenderer AddTo(Node museumCanvas)
    {
        Node body = null!;
        Image sprite = null!;
        PippetSpeechBubble bubble = null!;
        var layer = new Box("Pippet")
        {
            Children =
            {
                new Box("PippetBody")
                {
                    At = new At(Vector2.Zero, Vector2.Zero, s_feet, Vector2.Zero, s_pictureSize),
                    Ref = node => body = node,
                    Children =
                    {
                        new Panel("Sprite", new PanelStyle(Color.White.WithAlpha(0)))
                        {
                            At = new At(Vector2.Zero, Vector2.One, s_feet, Vector2.Zero, Vector2.Zero),
                            Ref = image => sprite = image,
                        },
                        PippetSpeechBubble.Template(built => bubble = built),
                    },
                },
            },
        }.Build(museumCanvas);
        var renderer = layer.AddComponent<PippetRenderer>();
        renderer._pippetTransform = body;
        renderer._sprite = sprite;
        renderer._speechBubble = bubble;
        return renderer;
    }

    protected override void Awake()
    {
        _sprites = new SpriteSet(World);
        _sprites.Preload(PippetArt.Poses);
        if (_speechBubble?._background is { } background) _sprites.Show(background, PippetSpeechBubble.BackgroundAddress);
        ShowPose(PippetArt.IdlePose);
    }

    protected override void OnEnable()
    {
        Database.OnPippetUnlocked += OnPippetUnlocked;
        Pet.OnDialogShown += Say;
        Pet.OnPippetTouched += Wiggle;
        if (_speechBubble is not null) _speechBubble.Hidden += ShowIdle;
        RenderPippet();
    }

    protected override void OnDisable()
    {
        DatabaseManager.Instance?.OnPippetUnlocked -= OnPippetUnlocked;
        if (TamagotchiManager.Instance is { } pet)
        {
            pet.OnDialogShown -= Say;
            pet.OnPippetTouched -= Wiggle;
        }
        if (_speechBubble is not null) _speechBubble.Hidden -= ShowIdle;
    }

    protected override void OnDestroy() => _sprites?.Dispose();

    /// <summary>Shows Pippet at a new random spot once she is unlocked; hides her before.</summary>
    public void RenderPippet()
    {
        if (Database.TryGetGameDataValue(DatabaseManager.TutorialAfterBuyTimeKey, out _)) MoveToRandomSpot();
        else _pippetTransform?.SetActive(false);
    }

    private void OnPippetUnlocked(string id) => MoveToRandomSpot();

    private void MoveToRandomSpot()
    {
        if (_pippetTransform is null) return;
        _pippetTransform.SetActive(true);
        _pippetTransform.Rect.AnchoredPosition = Pet.GetRandomPosition();
    }

    public void OnPointerClick(PointerEventData eventData) => Pet.OnTouch();

    private void Say(Tamagotchi.DialogEntry line)
    {
        if (_pippetTransform is not { ActiveSelf: true } pippet || _speechBubble is null) return;
        ShowPose(PippetArt.PoseAddress(line.Portrait));
        if (_speechBubble._portrait is { } portrait) _sprites?.Show(portrait, PippetArt.PortraitAddress(line.Portrait));
        var onHerRight = pippet.Rect.AnchoredPosition.X <= World.Scenes.DesignSize.X / 2;
        _speechBubble.Say(line.Phrase, onHerRight);
    }

    private void ShowIdle() => ShowPose(PippetArt.IdlePose);

    private void ShowPose(string address)
    {
        if (_sprite is not null) _sprites?.Show(_sprite, address);
    }

    // A quick squash from the feet, so a counted touch is felt.
    private void Wiggle()
    {
        if (_sprite is null) return;
        World.Tweens.Kill(_sprite.Node, complete: true);
        _sprite.Node.DOPunchScale(new Vector2(0.12f, -0.1f), 0.35f, vibrato: 8, elasticity: 0.6f);
    }
}
