namespace PippetMuseum.Game.Bot;

/// <summary>How the bot answers: always right, always wrong, or any answer at random.</summary>
public enum AnswerPolicy
{
    Right,
    Wrong,
    Random,
}
