namespace PippetMuseum.Game.Trivias;

/// <summary>The running state of one trivia. The default value is the empty session between trivias.</summary>
public struct TriviaSession
{
    public Trivia Trivia;
    public int CorrectAwnsersCount;

    /// <summary>Index of the question on screen; -1 before the first one is shown.</summary>
    public int CurrentQuestion;

    /// <summary>One entry per question played: whether its answer was right.</summary>
    public bool[] CorrectAwnserTimeline;

    public TriviaSession(Trivia trivia)
    {
        Trivia = trivia;
        CorrectAwnsersCount = 0;
        CurrentQuestion = -1;
        CorrectAwnserTimeline = new bool[trivia.QuestionsList.Count];
    }
}
