using PippetMuseum.Game.Database;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>One page of the collection overview: the museum's, or a trivia category's with its rooms and answers; its title is a key of the string tables.</summary>
public readonly record struct StatusData(
    string Title,
    TypeStatus TypeStatus,
    MuseumCategory Category = MuseumCategory.Default,
    GameDataProperties DataProperties = GameDataProperties.None,
    GameDataProperties DataCorrectAnswer = GameDataProperties.None,
    GameDataProperties DataWrongAnswer = GameDataProperties.None)
{
    /// <summary>The museum first, then each trivia category, as their buttons stand.</summary>
    public static IReadOnlyList<StatusData> Shipped { get; } =
    [
        new("museum.overview.museum", TypeStatus.Museum),
        new("category.art", TypeStatus.TriviaCategory, MuseumCategory.Art, GameDataProperties.ArtsXP, GameDataProperties.CorrectAnswersArts, GameDataProperties.WrongAnswersArts),
        new("category.entertainment", TypeStatus.TriviaCategory, MuseumCategory.Entertainment, GameDataProperties.EntertainmentXP, GameDataProperties.CorrectAnswerEntertainment, GameDataProperties.WrongAnswerEntertainment),
        new("category.general_knowledge", TypeStatus.TriviaCategory, MuseumCategory.GeneralKnowledge, GameDataProperties.GeneralKnowledgeXP, GameDataProperties.CorrectAnswersGeneralKnowledge, GameDataProperties.WrongAnswersGeneralKnowledge),
        new("category.science", TypeStatus.TriviaCategory, MuseumCategory.Science, GameDataProperties.ScienceXP, GameDataProperties.CorrectAnswersScience, GameDataProperties.WrongAnswersScience),
        new("category.history", TypeStatus.TriviaCategory, MuseumCategory.HumanSciences, GameDataProperties.HumanSciencesXP, GameDataProperties.CorrectAnswersHumanSciences, GameDataProperties.WrongAnswersHumanSciences),
        new("category.sports", TypeStatus.TriviaCategory, MuseumCategory.Sports, GameDataProperties.SportsXP, GameDataProperties.CorrectAnswersSports, GameDataProperties.WrongAnswersSports),
    ];
}
