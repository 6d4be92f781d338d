using PippetMuseum.Game.UI.Tutorials;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>The content of the "Tutorial Manager" developer window, for whichever GUI draws it.</summary>
/// <param name="CurrentTutorialLine">The running tutorial's id, drawn in green, or "No Active Tutorial".</param>
/// <param name="IsRunning">Whether "Pass Current Tutorial item" is offered instead of the red notice.</param>
public sealed record TutorialDebugPanelData(string CurrentTutorialLine, bool IsRunning)
{
    public const string Title = "Tutorial Manager";
    public const string CurrentLabel = "Current Tutorial ID:";
    public const string NoActiveTutorial = "No Active Tutorial";
    public const string StartNewLabel = "Start New Tutorial:";
    public const string InputLabel = "New Tutorial ID";
    public const int InputLength = 100;
    public const string StartButton = "Start Tutorial";
    public const string NotRunning = "No tutorial is currently running.";
    public const string PassButton = "Pass Current Tutorial item";

    public static TutorialDebugPanelData Describe(TutorialSequence? current) =>
        current is null ? new(NoActiveTutorial, false) : new(current.TutorialId, true);
}
