using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.UI.Tutorials;
using Xunit;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>Where an interrupted tutorial goes on, around its scripted trivia.</summary>
public sealed class TutorialResumeTests
{
    // 0 a line, 1 the back button off, 2 the quiz, 3 the wait for its end, 4 the back button on, 5 a line.
    private static readonly TutorialSequence s_quiz = new("Quiz",
        new CharacterDialogTutorial(), new UIEventsTutorial(), new CreateCustomTrivia(),
        new WaitDatabaseChangeToTutorial(GameDataProperties.TriviaFinished, "", 0), new UIEventsTutorial(), new CharacterDialogTutorial());

    [Theory]
    [InlineData(0, 0, false, 0)] // before the quiz: where it stood
    [InlineData(2, 3, false, 1)] // the quiz had not paid: played again, with the switch that sets it up
    [InlineData(3, 3, false, 1)]
    [InlineData(2, 3, true, 4)] // the quiz paid: it is over, and so is the wait for its end
    [InlineData(5, 5, true, 5)] // past it: where it stood
    [InlineData(1, 5, true, 1)] // a step a new start can show comes before the saved one
    public void An_interrupted_tutorial_replays_an_unpaid_quiz_and_never_a_paid_one(int resumeStep, int savedStep, bool quizPaid, int expected) =>
        Assert.Equal(expected, TutorialResume.StepToResume(s_quiz, resumeStep, savedStep, key => quizPaid && key == "Quiz/2"));
}
