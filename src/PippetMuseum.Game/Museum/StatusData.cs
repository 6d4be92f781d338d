using PippetMuseum.Game.Database;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>One page of the collection overview: the museum's, or a trivia category's with its rooms and answers.</summary>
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
        new("Museum", TypeStatus.Museum),
        new("Art", TypeStatus.TriviaCategory, MuseumCategory.Art, GameDataProperties.ArtsXP, GameDataProperties.CorrectAnswersArts, GameDataProperties.WrongAnswersArts),
        new("Entertainment", TypeStatus.TriviaCategory, MuseumCategory.Entertainment, GameDataProperties.EntertainmentXP, GameDataProperties.CorrectAnswerEntertainment, GameDataProperties.WrongAnswerEntertainment),
        new("General Knowledge", TypeStatus.TriviaCategory, MuseumCategory.GeneralKnowledge, GameDataProperties.GeneralKnowledgeXP, GameDataProperties.CorrectAnswersGeneralKnowledge, GameDataProperties.WrongAnswersGeneralKnowledge),
        new("Science", TypeStatus.TriviaCategory, MuseumCategory.Science, GameDataProperties.ScienceXP, GameDataProperties.CorrectAnswersScience, GameDataProperties.WrongAnswersScience),
        new("History", TypeStatus.TriviaCategory, MuseumCategory.HumanSciences, GameDataProperties.HumanSciencesXP, GameDataProperties.CorrectAnswersHumanSciences, GameDataProperties.WrongAnswersHumanSciences),
        new("Sports", TypeStatus.TriviaCategory, MuseumCategory.Sports, GameDataProperties.SportsXP, GameDataProperties.CorrectAnswersSports, GameDataProperties.WrongAnswersSports),
    ];
}
