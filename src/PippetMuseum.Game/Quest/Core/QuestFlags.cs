namespace PippetMuseum.Game.Quest.Core;

/// <summary>
/// A bit set whose named values are not single bits: every test works on the bits. A daily quest that is
/// completed reads 7, which holds the bits of both <see cref="DailyCompleted"/> and <see cref="DailyCollected"/>,
/// so readers that classify daily quests test <see cref="DailyCompleted"/> first.
/// </summary>
[Flags]
public enum QuestFlags
{
    None = 0,
    Temporary = 1,
    Daily = 2,
    Dynamic = 3,
    LoginCollected = 4,
    DailyCompleted = 5,
    DailyCollected = 6,
}
