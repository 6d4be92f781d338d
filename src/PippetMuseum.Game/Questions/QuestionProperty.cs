namespace PippetMuseum.Game.Questions;

/// <summary>The properties of a question object that the bank reader knows; None marks any other.</summary>
internal enum QuestionProperty
{
    None,
    QuestionID,
    CategoryID,
    SubCategoryID,
    Tags,
    Difficulty,
    QuestionText,
    AnswerMap,
    CorrectAnswerKey,
    HintText,
    QuestionSource,
    TimeToAnswer,
    CreatedOn,
    LastModified,
    Explanation,
    Source,
}
