namespace PippetMuseum.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. The tweens inside are played by the
/// sequence, not the manager; killing the sequence kills them. A sequence is built before its first frame and
/// cannot change once it has started. Its ease (Linear by default) shapes the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    // Ordered by time, in the order added for equal times: later entries show over earlier ones.
    private readonly List<Entry> _entries = new();
    private float _lastInsertTime;
    private float _playhead = BeforeStart;
    private int _loop;

    private const float BeforeStart = -1f;

    internal Sequence() : base(Ease.Linear)
    {
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween at the same time as the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    /// <summary>Adds a tween at a time of the timeline, in seconds.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        EnsureEditable();
        Adopt(tween);
        Add(new Entry(time, tween, null));
        _lastInsertTime = time;
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        var shift = Math.Max(0f, seconds);
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Time = _entries[i].Time + shift };
        Duration += shift;
        _lastInsertTime += shift;
        return this;
    }

    /// <summary>Calls back at the end of the timeline (so far).</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls back when the timeline passes a time, in seconds: in every loop played forwards.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        Add(new Entry(time, null, callback));
        return this;
    }

    internal override IEnumerable<Tween> SelfAndNested()
    {
        yield return this;
        foreach (var entry in _entries)
            if (entry.Tween is not null)
                foreach (var nested in entry.Tween.SelfAndNested())
                    yield return nested;
    }

    private protected override void Apply(float easedProgress, int loop)
    {
        if (loop != _loop)
        {
            _loop = loop;
            // Every loop played forwards passes all its callbacks again, those at its very start included.
            if (LoopType != LoopType.Yoyo) Rewind();
            else if (loop % 2 == 0) _playhead = BeforeStart;
        }
        var now = Math.Clamp(easedProgress, 0f, 1f) * Duration;
        if (now >= _playhead) PlayForward(now);
        else PlayBackward(now);
        _playhead = now;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries) entry.Tween?.Kill();
    }

    private void Rewind()
    {
        PlayBackward(0f);
        _playhead = BeforeStart;
    }

    private void PlayForward(float now)
    {
        foreach (var entry in _entries)
        {
            if (!IsActive) return;
            if (entry.Callback is { } callback)
            {
                if (entry.Time > _playhead && entry.Time <= now) callback();
            }
            else if (entry.Time <= now && entry.End >= _playhead)
            {
                entry.Tween!.GoTo(now - entry.Time);
            }
        }
    }

    // Latest first, so that where tweens share a value the earliest one's start shows last.
    private void PlayBackward(float now)
    {
        for (var i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is not null && entry.Time <= _playhead && entry.End >= now)
                entry.Tween.GoTo(now - entry.Time);
        }
    }

    private void EnsureEditable()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        for (Tween? owner = this; owner is not null; owner = owner.Parent)
            if (owner == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("The tween already plays in a sequence.", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("Only a tween that has not started can join a sequence.", nameof(tween));
        if (tween.IsEndless) throw new ArgumentException("A tween inside a sequence cannot loop forever.", nameof(tween));
        tween.Manager.Remove(tween);
        tween.Parent = this;
        // A sequence that is already dead takes its new tween with it.
        if (!IsActive) tween.Kill();
    }

    private void Add(Entry entry)
    {
        var index = _entries.FindLastIndex(e => e.Time <= entry.Time) + 1;
        _entries.Insert(index, entry);
        Duration = Math.Max(Duration, entry.End);
    }

    private readonly record struct Entry(float Time, Tween? Tween, Action? Callback)
    {
        public float End => Tween is null ? Time : Time + Tween.Span;
    }
}
