namespace PippetMuseum.Game.Database;

/// <summary>
/// The keys of the game data store. The member names are the stored keys, so renaming one loses saved data.
/// Quest, Item, Room, Tutorial and Login name families of id keys and observer channels, not single numbers.
/// </summary>
public enum GameDataProperties
{
    None = -1,
    XP = 0,
    Level = 1,
    Quest = 2,
    Gold = 3,
    Item = 5,
    Room = 6,
    CorrectAnswers = 7,
    WrongAnswers = 8,
    ArtsCollected = 9,
    Login = 10,
    Tickets = 11,
    Tutorial = 12,
    TriviaAnswers = 13,
    CorrectAnswersArts = 14,
    WrongAnswersArts = 15,
    CorrectAnswersGeneralKnowledge = 16,
    WrongAnswersGeneralKnowledge = 17,
    CorrectAnswersScience = 18,
    WrongAnswersScience = 19,
    CorrectAnswersHumanSciences = 20,
    WrongAnswersHumanSciences = 21,
    CorrectAnswersSports = 22,
    WrongAnswersSports = 23,
    LegendaryItemCollected = 24,
    GoldSpent = 25,
    PlacedItems = 26,
    RoomsCreated = 27,
    CorrectAnswerEntertainment = 28,
    WrongAnswerEntertainment = 29,
    ArtsXP = 30,
    EntertainmentXP = 31,
    GeneralKnowledgeXP = 32,
    ScienceXP = 33,
    HumanSciencesXP = 34,
    SportsXP = 35,
    CurrentQuestObjectiveTrack = 36,
    AncientRelicsCollected = 37,
    TicketsSpent = 38,
    TriviaFinished = 39,
    CollectedQuests = 40,
    TriviaHeart = 41,
    MaxTriviaHeart = 42,
    AD = 43,
    RemoteConfig_Cost = 44,
    Gift = 47,

    /// <summary>
    /// Slots showing a piece, kept by the museum. Unlike the count of placements, moving a piece or taking it
    /// down and putting it back never raises it, so quests about showing pieces count this.
    /// </summary>
    ItemsOnDisplay = 48,
}
