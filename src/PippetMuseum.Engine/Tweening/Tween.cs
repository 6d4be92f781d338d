using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Tweening;

/// <summary>
/// An animation as data: what it belongs to (<see cref="Target"/>), when it starts (<see cref="Delay"/>), how long a
/// loop lasts, how it eases and loops, and whom it tells. A tween is created running and registers itself with the
/// current world's <see cref="TweenManager"/>. Each callback fires at most once (the step callback once per loop) and
/// none after a kill; a finished tween kills itself, so <c>OnKill</c> always comes last.
/// </summary>
public abstract partial class Tween
{
    internal const Ease DefaultEase = Ease.OutQuad;

    // Double: endless idle loops run for hours, and a float clock would lose its frames.
    private double _elapsed;
    private bool _started;
    private int _loopsDone;

    private protected Tween(Ease ease)
    {
        Ease = ease;
        Manager = GameWorld.Current.Tweens;
        Manager.Add(this);
    }

    /// <summary>What the tween animates, for kill by target; a destroyed node or component kills its tweens.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>How many times it plays; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each loop follows the last.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The curve of each loop (OutQuad unless set; Linear for sequences).</summary>
    public Ease Ease { get; internal set; }

    /// <summary>True when it runs on unscaled time, through pauses that set the time scale to 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>False once killed (a finished tween kills itself, unless it plays inside a sequence).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it has reached the end of its last loop.</summary>
    public bool IsComplete { get; private set; }

    internal TweenManager Manager { get; }
    internal Sequence? Parent { get; set; }
    internal bool HasStarted => _started;
    internal bool IsEndless => Loops < 0 && Duration > 0;

    /// <summary>The delay and every loop: the room the tween takes in a sequence.</summary>
    internal float Span => Delay + Duration * FiniteLoops;

    private int FiniteLoops => Loops > 0 ? Loops : 1;

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>
    /// Plays the rest at once: the end value shows and every callback still due fires, then the tween is killed.
    /// An endless tween ends at the end of the loop it is in. Tweens inside a sequence are completed by their sequence.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence is played by its sequence.");
        if (IsEndless) Loops = _loopsDone + 1;
        GoTo(double.PositiveInfinity);
    }

    /// <summary>Stops the tween where it is (or at its end, with <paramref name="complete"/>); fires OnKill once.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && Parent is null)
        {
            Complete();
            return;
        }
        IsActive = false;
        OnKilled();
        KillCallback?.Invoke();
    }

    internal void Advance(float deltaTime) => GoTo(_elapsed + deltaTime);

    /// <summary>Shows the tween at a time since it was created, delay included. Sequences move their tweens both ways.</summary>
    internal void GoTo(double time)
    {
        if (!IsActive) return;
        if (TweenTarget.IsDestroyed(Target))
        {
            Manager.Warn(Manager.Settings.WarnOnMissingTarget, $"Tween killed: its target {TweenTarget.Describe(Target!)} was destroyed.");
            Kill();
            return;
        }
        _elapsed = time;
        var local = time - Delay;
        if (!_started)
        {
            if (local < 0) return;
            _started = true;
            Begin();
            StartCallback?.Invoke();
            if (!IsActive) return;
        }

        var end = IsEndless ? double.PositiveInfinity : (double)Duration * FiniteLoops;
        local = Math.Clamp(local, 0, end);
        var finished = local >= end;
        var loop = finished ? FiniteLoops - 1 : (int)Math.Min(local / Duration, int.MaxValue - 1);
        var progress = finished ? 1f : (float)((local - loop * (double)Duration) / Duration);

        // Each loop passed shows its end before the next begins, so a step callback sees the loop's last value.
        while (_loopsDone < loop)
        {
            Show(_loopsDone, 1f);
            _loopsDone++;
            StepCompleteCallback?.Invoke();
            if (!IsActive) return;
        }
        Show(loop, progress);
        UpdateCallback?.Invoke();
        if (!IsActive || !finished || IsComplete) return;

        IsComplete = true;
        _loopsDone++;
        StepCompleteCallback?.Invoke();
        if (!IsActive) return;
        CompleteCallback?.Invoke();
        if (Parent is null) Kill();
    }

    internal void EnsureTimingEditable()
    {
        if (Parent is not null) throw new InvalidOperationException("Set a tween's timing before adding it to a sequence.");
    }

    /// <summary>This tween and every tween it plays, for kill and lookup by target.</summary>
    internal virtual IEnumerable<Tween> SelfAndNested()
    {
        yield return this;
    }

    /// <summary>Runs once when the delay is over, before the first frame shows.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the tween at an eased progress (0 start, 1 end; may overshoot) of a loop.</summary>
    private protected abstract void Apply(float easedProgress, int loop);

    private protected virtual void OnKilled()
    {
    }

    private protected void Warn(bool enabled, string message) =>
        Manager.Warn(enabled, Target is null ? message : $"{message} Target: {TweenTarget.Describe(Target)}.");

    private void Show(int loop, float progress)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) progress = 1f - progress;
        Apply(Ease.Evaluate(progress), loop);
    }
}
