namespace PippetMuseum.Engine.Tweening;

/// <summary>
/// Runs the world's tweens and delayed calls each frame, after routines. Tweens inside a sequence are played by
/// their sequence; kill and lookup by target still reach them.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _updating = new();

    /// <summary>Which warnings this world's tweens give, and where they go.</summary>
    public TweenSettings Settings { get; } = new();

    /// <summary>Running tweens, a sequence counting as one.</summary>
    public int Count => _tweens.Count(t => t.IsActive);

    /// <summary>True while a running tween (or one inside a running sequence) has this target.</summary>
    public bool IsTweening(object target) => Matching(target).Any();

    /// <summary>Kills every tween of the target, at their ends with <paramref name="complete"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var matches = Matching(target).ToList();
        foreach (var tween in matches) tween.Kill(complete);
        return matches.Count;
    }

    /// <summary>Kills every tween of the world; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var running = _tweens.Where(t => t.IsActive).ToList();
        foreach (var tween in running) tween.Kill(complete);
        return running.Count;
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Remove(Tween tween) => _tweens.Remove(tween);

    internal void Warn(bool enabled, string message)
    {
        if (enabled) Settings.WarningSink?.Invoke(message);
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made during this pass (in callbacks) start on the next frame.
        _updating.Clear();
        _updating.AddRange(_tweens);
        foreach (var tween in _updating)
            tween.Advance(tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
        _tweens.RemoveAll(t => !t.IsActive);
    }

    private IEnumerable<Tween> Matching(object target) =>
        _tweens.SelectMany(t => t.SelfAndNested()).Where(t => t.IsActive && ReferenceEquals(t.Target, target));
}
