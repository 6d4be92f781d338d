using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI;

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

    /// <summary>A hidden bubble above the picture's top corner; <paramref name="keep"/> gets it once built.</summary>
    public static Element Template(Action<PippetSpeechBubble> keep)
    {
        Image background = null!, portrait = null!;
        Label text = null!;
        var clear = new PanelStyle(Color.White.WithAlpha(0));
        return new Box("SpeechBubble")
        {
            At = new At(Vector2.Zero, Vector2.Zero, new Vector2(0, 1), s_rightOfHead, s_size),
            Active = false,
            Children =
            {
                new Panel("Background", clear) { Ref = image => background = image },
                new Panel("Portrait", clear) { At = At.TopLeft(24, 23, 122, 122), Ref = image => portrait = image },
                new Text("Text", "", Theme.Speech) { At = At.TopLeft(160, 18, 276, 134), Ref = label => text = label },
            },
            Setup = node =>
            {
                var bubble = node.AddComponent<PippetSpeechBubble>();
                bubble.Group = node.AddComponent<CanvasGroup>();
                bubble.Group.BlocksRaycasts = false;
                bubble.Background = background;
                bubble.Portrait = portrait;
                bubble.Text = text;
                keep(bubble);
            },
        };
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
