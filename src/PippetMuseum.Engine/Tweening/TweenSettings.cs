namespace PippetMuseum.Engine.Tweening;

/// <summary>Warnings the tweens of a world give about likely mistakes; each can be switched off.</summary>
public sealed class TweenSettings
{
    /// <summary>A tween made on a missing or destroyed target, or killed because its target was destroyed.</summary>
    public bool WarnOnMissingTarget { get; set; } = true;

    /// <summary>A tween with no duration, which jumps to its end.</summary>
    public bool WarnOnZeroDuration { get; set; } = true;

    /// <summary>A tween whose value already equals its end value when it starts.</summary>
    public bool WarnOnEndEqualsStart { get; set; } = true;

    /// <summary>The player asked for less motion: moves, punches and shakes made from now on stand still (fades still run).</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Receives each warning; with no sink warnings are dropped.</summary>
    public Action<string>? WarningSink { get; set; }
}
