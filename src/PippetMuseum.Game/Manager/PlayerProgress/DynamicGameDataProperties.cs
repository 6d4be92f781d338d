namespace PippetMuseum.Game.Manager.PlayerProgress;

/// <summary>Per-player counters and dates kept beside the game data store; the member names are the saved keys.</summary>
public enum DynamicGameDataProperties
{
    CorrectAnswersInARow = 0,
    CorrectAnswersOverTime = 1,
    WrongAnswersOverTime = 2,
    GoldEarnedOverTime = 3,
    /// <summary>Counts downwards: every gold spent lowers it.</summary>
    GoldSpentOverTime = 4,
    XPGainedOverTime = 5,
    ArtsObtainedOverTime = 6,
    EnergySpentOverTime = 7,
    IsCorrectAnswersInARow = 8,
    /// <summary>Day encoding of the day the daily quests were last generated.</summary>
    DailyQuestsDateTime = 9,
    /// <summary>Day encoding of the next daily refresh of the currencies.</summary>
    CurrencyRefreshDateTime = 10,
    DailyTriviaPlayed = 11,
}
