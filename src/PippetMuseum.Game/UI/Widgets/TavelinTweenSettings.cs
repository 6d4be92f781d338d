using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>One authored tween of a widget: from where to where, how long, with which curve and how many cycles.</summary>
public sealed record TavelinTweenSettings<T> where T : struct
{
    /// <summary>Starts from the value the target has now instead of <see cref="StartValue"/>.</summary>
    public bool StartFromCurrent { get; set; }

    public T StartValue { get; set; }
    public T EndValue { get; set; }
    public float Duration { get; set; } = 0.5f;
    public Ease Ease { get; set; } = Ease.InOutSine;
    public int Cycles { get; set; } = 1;
    public LoopType CycleMode { get; set; } = LoopType.Restart;
    public float StartDelay { get; set; }
    public float EndDelay { get; set; }

    /// <summary>When a group waiting on this tween counts it as done: its start delay and one cycle; 0 when it does not play.</summary>
    public float TotalTime => Duration == 0 ? 0 : StartDelay + Duration;

    /// <summary>Gives a tween these settings.</summary>
    public Tween Shape(Tween tween) => tween.SetEase(Ease).SetLoops(Cycles, CycleMode).SetDelay(StartDelay);
}
