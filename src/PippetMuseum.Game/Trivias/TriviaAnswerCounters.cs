/*
 * Two parallel switches turn a category into the GameDataProperties member for its right or its
 * wrong answers; neither reads or changes a counter.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Trivias;

/// <summary>The per-category right and wrong answer counters; mixed and custom trivias count in none.</summary>
public static class TriviaAnswerCounters
{
    /// <summary>
    /// A category outside the six gives None instead of throwing, so a caller must take None as no
    /// counter. Member names don't follow one pattern (Art gives CorrectAnswersArts, Entertainment
    /// gives CorrectAnswerEntertainment), so they can't be built from the category's name.
    /// </summary>
    public static GameDataProperties GetCorrectQuestCategoryProperty(QuestionCategory category) => category switch
    {
        QuestionCategory.GeneralKnowledge => GameDataProperties.CorrectAnswersGeneralKnowledge,
        QuestionCategory.Science => GameDataProperties.CorrectAnswersScience,
        QuestionCategory.HumanSciences => GameDataProperties.CorrectAnswersHumanSciences,
        QuestionCategory.Sports => GameDataProperties.CorrectAnswersSports,
        QuestionCategory.Art => GameDataProperties.CorrectAnswersArts,
        QuestionCategory.Entertainment => GameDataProperties.CorrectAnswerEntertainment,
        _ => GameDataProperties.None,
    };

    /// <summary>
    /// Keep these arms in step with the right-answer switch, or a category would count one kind of
    /// answer only.
    /// </summary>
    public static GameDataProperties GetWrongQuestCategoryProperty(QuestionCategory category) => category switch
    {
        QuestionCategory.GeneralKnowledge => GameDataProperties.WrongAnswersGeneralKnowledge,
        QuestionCategory.Science => GameDataProperties.WrongAnswersScience,
        QuestionCategory.HumanSciences => GameDataProperties.WrongAnswersHumanSciences,
        QuestionCategory.Sports => GameDataProperties.WrongAnswersSports,
        QuestionCategory.Art => GameDataProperties.WrongAnswersArts,
        QuestionCategory.Entertainment => GameDataProperties.WrongAnswerEntertainment,
        _ => GameDataProperties.None,
    };
}
