using static PippetMuseum.Game.Database.GameDataProperties;

namespace PippetMuseum.Game.Database;

/// <summary>What a fresh store holds, and which keys every loaded store must have.</summary>
public static class GameDataDefaults
{
    /// <summary>The keys of a fresh store in the order they are written, with their first values.</summary>
    public static readonly IReadOnlyList<(GameDataProperties Property, int Value)> NewDatabase =
    [
        (Gold, 0), (XP, 0), (Level, 1), (ArtsCollected, 0), (Tickets, 0), (TriviaAnswers, 0),
        (CorrectAnswersArts, 0), (CorrectAnswerEntertainment, 0), (CorrectAnswersGeneralKnowledge, 0),
        (CorrectAnswersHumanSciences, 0), (CorrectAnswersScience, 0), (CorrectAnswersSports, 0),
        (WrongAnswersArts, 0), (WrongAnswerEntertainment, 0), (WrongAnswersGeneralKnowledge, 0),
        (WrongAnswersHumanSciences, 0), (WrongAnswersScience, 0), (WrongAnswersSports, 0),
        (GoldSpent, 0), (LegendaryItemCollected, 0), (PlacedItems, 0), (RoomsCreated, 0),
        (GeneralKnowledgeXP, 0), (ScienceXP, 0), (ArtsXP, 0), (EntertainmentXP, 0), (HumanSciencesXP, 0), (SportsXP, 0),
        (CurrentQuestObjectiveTrack, 0), (AncientRelicsCollected, 0), (TicketsSpent, 0), (TriviaFinished, 0),
        (CollectedQuests, 0), (TriviaHeart, 3), (MaxTriviaHeart, 3), (AD, 0), (RemoteConfig_Cost, -1),
    ];

    /// <summary>Keys added with 0 when a loaded store lacks them, in the order they are checked.</summary>
    public static readonly IReadOnlyList<GameDataProperties> EnsuredKeys =
    [
        Gold, XP, Level, WrongAnswers, CorrectAnswers, ArtsCollected, Tickets, TriviaAnswers,
        CorrectAnswersArts, CorrectAnswerEntertainment, CorrectAnswersGeneralKnowledge,
        CorrectAnswersHumanSciences, CorrectAnswersScience, CorrectAnswersSports,
        WrongAnswersArts, WrongAnswerEntertainment, WrongAnswersGeneralKnowledge,
        WrongAnswersHumanSciences, WrongAnswersScience, WrongAnswersSports,
        GoldSpent, PlacedItems, LegendaryItemCollected, RoomsCreated,
        ArtsXP, EntertainmentXP, GeneralKnowledgeXP, HumanSciencesXP, ScienceXP, SportsXP,
        CurrentQuestObjectiveTrack, AncientRelicsCollected, TicketsSpent, TriviaFinished, CollectedQuests,
        TriviaHeart, MaxTriviaHeart, AD, RemoteConfig_Cost, ItemsOnDisplay,
    ];

    /// <summary>Observer channels that exist even when the store holds no key of that name.</summary>
    public static readonly IReadOnlyList<string> ChannelKeys = [nameof(Item), nameof(Quest), nameof(Room), nameof(Tutorial)];
}
