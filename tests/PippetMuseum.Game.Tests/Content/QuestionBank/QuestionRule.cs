namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>The rules of the house style that a bank is checked against.</summary>
public enum QuestionRule
{
    MissingMember,
    RepeatedId,
    NotFourAnswers,
    RepeatedAnswer,
    AnswerInQuestion,
    FalseHint,
    LongAnswer,
    WrongArticle,
    AskedTwice,
    UndrawableCharacter,
    TimeOutsideReadingRule,
    AmericanSpelling,
    UnitStyle,
    ExplanationStyle,
    SourceStyle,
}
