namespace PippetMuseum.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again, alternating.</summary>
    Yoyo,

    /// <summary>Carries on from the end: each loop adds the change again. Sequences restart instead.</summary>
    Incremental,
}
