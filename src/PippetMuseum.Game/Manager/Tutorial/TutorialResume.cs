using PippetMuseum.Game.UI.Tutorials;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>Where a tutorial interrupted by the end of the game goes on when the player comes back to the museum.</summary>
public static class TutorialResume
{
    /// <summary>
    /// The latest step a new start can show (<paramref name="resumeStep"/>), or a later wait up to the saved
    /// step whose change has happened already (the taps that led to it need not be made again). Around a
    /// scripted trivia, which the sequence moves past as it starts: one that has not paid yet is played again,
    /// with the interface switches just before it that set it up; one that has paid is over, with its wait.
    /// </summary>
    public static int StepToResume(TutorialSequence sequence, int resumeStep, int savedStep, Func<string, bool> wasGranted)
    {
        var steps = sequence.Steps;
        var step = Math.Clamp(resumeStep, 0, steps.Count);
        for (var later = Math.Min(savedStep, steps.Count - 1); later > step; later--)
        {
            if (steps[later] is not WaitDatabaseChangeToTutorial wait || !wait.IsMetAlready()) continue;
            step = later;
            break;
        }
        for (var i = 0; i <= Math.Min(step, steps.Count - 1); i++)
        {
            if (steps[i] is not CreateCustomTrivia trivia) continue;
            if (!wasGranted(sequence.GrantKey(trivia)))
            {
                var start = i;
                while (start > 0 && steps[start - 1] is UIEventsTutorial) start--;
                return start;
            }
            if (step == i) step = i + 1;
            if (step == i + 1 && i + 1 < steps.Count && steps[i + 1] is WaitDatabaseChangeToTutorial) step = i + 2;
        }
        return step;
    }
}
