namespace PippetMuseum.Game.Questions;

/// <summary>Difficulty keys of the bank. Any is an ordinary key: it matches only a bank key that says so.</summary>
public enum QuestionDifficulty
{
    Any = -1,
    Easy = 0,
    Medium = 1,
    Hard = 2,
    SuperEasy = 4,
}
