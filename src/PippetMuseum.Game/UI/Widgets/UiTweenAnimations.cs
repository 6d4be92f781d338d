using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using Color = PippetMuseum.Engine.Rendering.Color;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>The table of canned widget animations, each played on a node and stopped by type.</summary>
public static class UiTweenAnimations
{
    public static readonly Color GlowColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The quaternion the rotation swings towards, as authored; only its turn about the view axis counts here.</summary>
    public static readonly Quaternion RotationTarget = new(0f, 0f, 1.2f, 0f);

    public static void PlayUiAnimation(UIAnimationsTypes type, Node node)
    {
        switch (type)
        {
            case UIAnimationsTypes.Punch: Punch(node); break;
            case UIAnimationsTypes.Hover: Hover(node); break;
            case UIAnimationsTypes.Release: Release(node); break;
            case UIAnimationsTypes.Glow: Glow(node); break;
            case UIAnimationsTypes.ScaleLoop: ScaleLoop(node); break;
            case UIAnimationsTypes.Rotation: Rotation(node); break;
        }
    }

    public static void StopUiAnimation(UIAnimationsTypes type, Node node)
    {
        switch (type)
        {
            case UIAnimationsTypes.Glow: StopGlow(node); break;
            case UIAnimationsTypes.ScaleLoop: StopScaleLoop(node); break;
            case UIAnimationsTypes.Rotation: StopRotation(node); break;
        }
    }

    // The punch's frequency of 0.25 is its elasticity here: how far each swing goes back past the start.
    public static Tween Punch(Node node) => node.DOPunchScale(new Vector2(0.3f), 0.25f, elasticity: 0.25f);

    public static Tween Hover(Node node) => node.DOScale(node.Rect.LocalScale * 1.1f, 0.5f);

    public static Tween Release(Node node) => node.DOScale(Vector2.One, 0.5f);

    public static Tween? Glow(Node node) =>
        node.GetComponent<Image>() is { } image
            ? image.DOColor(GlowColor, 0.75f).SetLoops(-1, LoopType.Yoyo)
            : null;

    public static void StopGlow(Node node)
    {
        if (node.GetComponent<Image>() is not { } image) return;
        image.World.Tweens.Kill(image);
        image.Color = Color.White;
    }

    public static Tween ScaleLoop(Node node) => node.DOScale(new Vector2(1.2f), 0.5f).SetLoops(-1, LoopType.Yoyo);

    public static void StopScaleLoop(Node node)
    {
        node.World?.Tweens.Kill(node);
        node.Rect.LocalScale = Vector2.One;
    }

    public static Tween Rotation(Node node) => node.DORotate(ViewAxisDegrees(RotationTarget), 0.5f).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Stops the swing and puts the node back upright (the identity rotation).</summary>
    public static void StopRotation(Node node)
    {
        node.World?.Tweens.Kill(node);
        node.Rect.Rotation = ViewAxisDegrees(Quaternion.Identity);
    }

    /// <summary>The turn about the view axis a quaternion makes, in degrees; our nodes turn about that axis only.</summary>
    public static float ViewAxisDegrees(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }
}
