/*
 * Checks a TriviaSession fresh from its constructor: it stands at index -1, before question 0,
 * with no right answers counted and a false entry in the timeline for each question.
 */
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.Tests.Trivias;

public class TriviaSessionTests
{
    [Fact]
    public void A_new_session_stands_before_the_first_of_the_questions_played()
    {
        // The query says 5 but the list holds three questions; the timeline's length follows the
        // list.
        var trivia = new Trivia(new(QuestionCategory.Science, QuestionDifficulty.Easy, 5, ""), [default, default, default], [], true, true);

        var session = new TriviaSession(trivia);

        Assert.Equal((-1, 0), (session.CurrentQuestion, session.CorrectAwnsersCount));
        Assert.Equal([false, false, false], session.CorrectAwnserTimeline);
    }
}
