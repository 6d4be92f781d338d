namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A popup that tells its caller when it starts to close, so the caller can go on (a tutorial step, a trivia start).</summary>
public abstract class AnnouncingPopUp : PopUpBase
{
    /// <summary>Raised when the popup starts to close, before its sound.</summary>
    public event Action? OnReleasePopUp;

    public override void ReleasePopUp()
    {
        if (IsReleasing) return;
        OnReleasePopUp?.Invoke();
        base.ReleasePopUp();
    }
}
