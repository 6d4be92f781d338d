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

    public Node? PippetTransform { get; set; }
    public Image? Sprite { get; set; }
    public PippetSpeechBubble? SpeechBubble { get; set; }
    private SpriteSet? _sprites;

    private static DatabaseManager Database =>
        DatabaseManager.RequiredBy(nameof(PippetRenderer));

    private static TamagotchiManager Pet =>
        TamagotchiManager.RequiredBy(nameof(PippetRenderer));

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
        renderer.PippetTransform = body;
        renderer.Sprite = sprite;
        renderer.SpeechBubble = bubble;
        return renderer;
    }

    protected override void Awake()
    {
        _sprites = new SpriteSet(World);
        _sprites.Preload(PippetArt.Poses);
        if (SpeechBubble?.Background is { } background) _sprites.Show(background, PippetSpeechBubble.BackgroundAddress);
        ShowPose(PippetArt.IdlePose);
    }

    protected override void OnEnable()
    {
        Database.OnPippetUnlocked += OnPippetUnlocked;
        Pet.OnDialogShown += Say;
        Pet.OnPippetTouched += Wiggle;
        if (SpeechBubble is not null) SpeechBubble.Hidden += ShowIdle;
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
        if (SpeechBubble is not null) SpeechBubble.Hidden -= ShowIdle;
    }

    protected override void OnDestroy() => _sprites?.Dispose();

    /// <summary>Shows Pippet at a new random spot once she is unlocked; hides her before.</summary>
    public void RenderPippet()
    {
        if (Database.TryGetGameDataValue(DatabaseManager.TutorialAfterBuyTimeKey, out _)) MoveToRandomSpot();
        else PippetTransform?.SetActive(false);
    }

    private void OnPippetUnlocked(string id) => MoveToRandomSpot();

    private void MoveToRandomSpot()
    {
        if (PippetTransform is null) return;
        PippetTransform.SetActive(true);
        PippetTransform.Rect.AnchoredPosition = Pet.GetRandomPosition();
    }

    public void OnPointerClick(PointerEventData eventData) => Pet.OnTouch();

    private void Say(Tamagotchi.DialogEntry line)
    {
        if (PippetTransform is not { ActiveSelf: true } pippet || SpeechBubble is null) return;
        ShowPose(PippetArt.PoseAddress(line.Portrait));
        if (SpeechBubble.Portrait is { } portrait) _sprites?.Show(portrait, PippetArt.PortraitAddress(line.Portrait));
        var onHerRight = pippet.Rect.AnchoredPosition.X <= World.Scenes.DesignSize.X / 2;
        SpeechBubble.Say(line.Phrase, onHerRight);
    }

    private void ShowIdle() => ShowPose(PippetArt.IdlePose);

    private void ShowPose(string address)
    {
        if (Sprite is not null) _sprites?.Show(Sprite, address);
    }

    // A quick squash from the feet, so a counted touch is felt.
    private void Wiggle()
    {
        if (Sprite is null) return;
        World.Tweens.Kill(Sprite.Node, complete: true);
        Sprite.Node.DOPunchScale(new Vector2(0.12f, -0.1f), 0.35f, vibrato: 8, elasticity: 0.6f);
    }
}
