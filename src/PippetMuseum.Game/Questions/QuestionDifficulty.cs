namespace PippetMuseum.Game.Questions;

public enum QuestionDifficulty
{
    Any = -1,
    Easy = 0,
    Medium = 1,
    Hard = 2,
    SuperEasy = 4,
}
