using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tweening;

/// <summary>What tweens need to know of their targets: whether they are gone, and how to name them.</summary>
internal static class TweenTarget
{
    public static bool IsDestroyed(object? target) => target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public static string Describe(object target) => target switch
    {
        Node node => $"'{node.Path}'",
        Component component => $"{component.GetType().Name} on '{component.Node.Path}'",
        _ => target.ToString() ?? target.GetType().Name,
    };

    /// <summary>Gives a shortcut tween its target; a missing or destroyed target kills the tween at once.</summary>
    public static Tween Bind(Tween tween, object? target)
    {
        tween.Target = target;
        if (target is not null && !IsDestroyed(target)) return tween;
        tween.Manager.Warn(
            tween.Manager.Settings.WarnOnMissingTarget,
            target is null ? "Tween on a missing target was killed." : $"Tween on destroyed {Describe(target)} was killed.");
        tween.Kill();
        return tween;
    }
}
