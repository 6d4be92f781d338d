/*
 * Shows one picture from its record, with optional tilt, scale, caption and wobble. RenderPopUp
 * sets the pose first, then opens the popup, and only then starts the animation. The record is
 * kept in ImageData because OnDestroy needs its sound name after the popup has closed.
 */
using System.Numerics;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A picture shown large with a caption, optionally wobbling; its own sound plays when it goes.</summary>
public sealed class SimpleImageFocusPopUp : PopUpBase
{
    /// <summary>The tilt of a picture whose record asks for one, in degrees.</summary>
    public const float TiltDegrees = 8f;

    /// <summary>How far the wobble swings each way, in degrees.</summary>
    public const float WobbleDegrees = 5f;

    public Image? Portrait { get; set; }
    public Label? PopUpText { get; set; }
    public TavelinButton? CloseButton { get; set; }
    public ShakeTweenSettings ShakeTweenSettings { get; set; } = new();

    public SimpleImageFocusData ImageData { get; private set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimpleImageFocusPopUp;
    protected override TavelinButton? MainButton => CloseButton;
    protected override TavelinButton? EscapeButton => CloseButton;
    /// <summary>
    /// The record's own sound plays in OnDestroy, so the usual click is switched off.
    /// </summary>
    protected override string? ClosingSound => null;
    protected override bool ClosesAfterMainActions => false;

    public void RenderPopUp(SimpleImageFocusData data)
    {
        ImageData = data;
        CloseButton?.OnClickEvent.AddListener(ReleasePopUp);
        if (Portrait is not null)
        {
            PictureLoading.Show(Portrait, data.ImagePath ?? "");
            // ZRotation acts only as a switch: 3 and 90 both tilt the picture by 8 degrees, and 0
            // leaves it straight.
            Portrait.Node.Rect.Rotation = data.ZRotation != 0 ? TiltDegrees : 0f;
            // A scale of 0, as in a record that leaves it unset, means normal size; used as it is,
            // it would make the picture vanish.
            var scale = data.ImageScale == 0 ? 1f : data.ImageScale;
            Portrait.Node.Rect.LocalScale = new Vector2(scale);
        }
        if (PopUpText is not null) PopUpText.Text = data.SimpleText ?? "";
        ShowPopUp();
        if (data.IsAnimationEnable && Portrait is not null) StartLoopAnimation(Portrait);
    }

    protected override void OnDestroy()
    {
        // This runs once the closing animation is over, or whenever the node is destroyed another
        // way.
        if (!string.IsNullOrEmpty(ImageData.AudioName)) AudioManager.Instance?.GetSoundEffect(ImageData.AudioName);
        // The base call frees the popup manager for the next request, so it must stay.
        base.OnDestroy();
    }

    private void StartLoopAnimation(Image portrait)
    {
        var node = portrait.Node;
        var shake = ShakeTweenSettings;
        // The punch plays once after the pause, while the wobble below starts at once and repeats.
        node.DOPunchScale(new Vector2(shake.Strength), shake.Duration, shake.Vibrato).SetDelay(shake.StartDelay);
        // With the default settings one pass takes three turns of 0.6 seconds and a 0.4 second
        // pause, 2.2 in all; -1 repeats it without end, and Yoyo runs every second pass backwards.
        Tween.Sequence()
            .Append(node.DORotate(WobbleDegrees, shake.Duration).SetEase(Ease.Linear))
            .Append(node.DORotate(-WobbleDegrees, shake.Duration).SetEase(Ease.Linear))
            .Append(node.DORotate(0, shake.Duration).SetEase(Ease.Linear))
            .AppendInterval(shake.StartDelay)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(node);
    }
}
