namespace PippetMuseum.Game.Trivias;

/// <summary>How a slot of the question timeline is drawn.</summary>
public enum AwnserState
{
    NotAwnsered = 0,
    Incorrect = 1,
    Correct = 2,
    CurrentQuestion = 3,
}
