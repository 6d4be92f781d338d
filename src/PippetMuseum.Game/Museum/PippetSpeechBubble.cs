using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Scenes;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The little bubble in which Pippet says a line beside her head: it fades in, stays a few seconds and fades out.
/// It never takes a touch, so taps go through to what lies behind.
/// </summary>
public sealed class PippetSpeechBubble : Component
{
    public const string BackgroundAddress = "Pippet/Pippet_SpeechBubble.png";
    public const float FadeSeconds = 0.25f;
    public const float ShowSeconds = 4f;
    private static readonly Vector2 s_size = new(460, 200);

    // Where the tail's tip meets Pippet's head, in the local space of her 260 × 260 picture.
    private static readonly Vector2 s_rightOfHead = new(180, 75);
    private static readonly Vector2 s_leftOfHead = new(80, 75);

    public CanvasGroup? Group { get; set; }
    public Image? Background { get; set; }
    public Image? Portrait { get; set; }
    public Label? Text { get; set; }
    private Tween? _showing;

    /// <summary>Raised when a line has faded out (not when a newer line cut it short).</summary>
    public event Action? Hidden;

    /// <summary>Builds a hidden bubble above the picture's top corner.</summary>
    public static PippetSpeechBubble AddTo(Node pippet)
    {
        var node = pippet.CreateChild("SpeechBubble");
        node.Place(Vector2.Zero, s_rightOfHead, s_size, new Vector2(0, 1));
        var bubble = node.AddComponent<PippetSpeechBubble>();
        bubble.Group = node.AddComponent<CanvasGroup>();
        bubble.Group.BlocksRaycasts = false;
        bubble.Background = Panel(node, "Background", Color.White.WithAlpha(0));
        bubble.Background.Node.Stretch();
        bubble.Portrait = Panel(node, "Portrait", Color.White.WithAlpha(0));
        bubble.Portrait.Node.Place(Vector2.Zero, new Vector2(24, 23), new Vector2(122, 122), Vector2.Zero);
        bubble.Text = Text(node, "Text", "", 30, Palette.Ink, "Bold");
        bubble.Text.Node.Place(Vector2.Zero, new Vector2(160, 18), new Vector2(276, 134), Vector2.Zero);
        bubble.Text.Alignment = TextAlignment.Left;
        bubble.Text.AutoSize = true;
        bubble.Text.MinFontSize = 18;
        node.SetActive(false);
        return bubble;
    }

    /// <summary>Shows the line on the side of Pippet that has more room; a newer line replaces the one showing.</summary>
    public void Say(string phrase, bool onHerRight)
    {
        _showing?.Kill();
        if (Text is not null) Text.Text = phrase;
        Node.Rect.Pivot = new Vector2(onHerRight ? 0 : 1, 1);
        Node.Rect.AnchoredPosition = onHerRight ? s_rightOfHead : s_leftOfHead;
        // The picture's tail points down-left; mirrored, it points at her from her left.
        if (Background is not null) Background.Node.Rect.LocalScale = new Vector2(onHerRight ? 1 : -1, 1);
        Node.SetActive(true);
        if (Group is null) return;
        Group.Alpha = 0;
        _showing = Tween.Sequence()
            .Append(Group.DOFade(1, FadeSeconds))
            .AppendInterval(ShowSeconds)
            .Append(Group.DOFade(0, FadeSeconds))
            .OnComplete(Hide);
    }

    private void Hide()
    {
        _showing = null;
        Node.SetActive(false);
        Hidden?.Invoke();
    }

    protected override void OnDestroy() => _showing?.Kill();
}
