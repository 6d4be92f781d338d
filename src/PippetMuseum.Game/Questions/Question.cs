namespace PippetMuseum.Game.Questions;

/// <summary>One trivia question as authored. Two questions are the same question when their ids are equal.</summary>
public readonly struct Question : IEquatable<Question>
{
    public readonly Guid QuestionID;
    public readonly Guid CategoryID;
    public readonly Guid SubCategoryID;
    public readonly IReadOnlyList<string> Tags;
    public readonly int Difficulty;
    public readonly string? QuestionText;
    public readonly AnswerTable AnswerMap;
    public readonly int CorrectAnswerKey;
    public readonly string? HintText;
    public readonly int QuestionSource;
    public readonly int TimeToAnswer;
    public readonly DateTime CreatedOn;
    public readonly DateTime LastModified;

    /// <summary>What the player learns after answering; null where the bank gives none.</summary>
    public readonly string? Explanation;

    /// <summary>A reference a reader could check the fact in; null where the bank gives none.</summary>
    public readonly string? Source;

    public Question(Guid questionID, Guid categoryID, Guid subCategoryID, IReadOnlyList<string> tags, int difficulty,
        string? questionText, AnswerTable answerMap, int correctAnswerKey, string? hintText,
        int questionSource, int timeToAnswer, DateTime createdOn, DateTime lastModified,
        string? explanation = null, string? source = null)
    {
        QuestionID = questionID;
        CategoryID = categoryID;
        SubCategoryID = subCategoryID;
        Tags = tags;
        Difficulty = difficulty;
        QuestionText = questionText;
        AnswerMap = answerMap;
        CorrectAnswerKey = correctAnswerKey;
        HintText = hintText;
        QuestionSource = questionSource;
        TimeToAnswer = timeToAnswer;
        CreatedOn = createdOn;
        LastModified = lastModified;
        Explanation = explanation;
        Source = source;
    }

    public bool Equals(Question other) => QuestionID == other.QuestionID;

    public override bool Equals(object? obj) => obj is Question other && Equals(other);

    public override int GetHashCode() => QuestionID.GetHashCode();

    public static bool operator ==(Question left, Question right) => left.Equals(right);

    public static bool operator !=(Question left, Question right) => !left.Equals(right);

    public override string ToString() => QuestionID.ToString();
}
