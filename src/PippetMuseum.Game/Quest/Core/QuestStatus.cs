namespace PippetMuseum.Game.Quest.Core;

/// <summary>Where a quest stands; the quest manager keeps one list per status.</summary>
public enum QuestStatus
{
    COMPLETED = 0,
    FAILED = 1,
    ACTIVE = 2,
    INACTIVE = 3,
    COLLECTED = 4,
}
