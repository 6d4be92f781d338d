namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>The order of the first-run chain: where a returning player resumes, and what follows a finished tutorial.</summary>
public static class TutorialChain
{
    /// <summary>The first tutorial whose record is missing names the tutorial to start; a player who left during "BuyTime" resumes with "QuestCollect".</summary>
    public static IReadOnlyList<(string Missing, string Start)> ResumeTable { get; } =
    [
        ("FirstTime", "FirstTime"),
        ("RestoreTime", "RestoreTime"),
        ("BuyTime", "QuestCollect"),
        ("QuestCollect", "QuestCollect"),
        ("ACuriousStartPart1", "ACuriousStartPart1"),
        ("ACuriousStartPart2", "ACuriousStartPart2"),
        ("CultivatingCulturePart1", "CultivatingCulturePart1"),
        ("CultivatingCulturePart2", "CultivatingCulturePart2"),
        ("ArtIsLifePart1", "ArtIsLifePart1"),
        ("ArtIsLifePart2", "ArtIsLifePart2"),
        ("RoomForMorePart1", "RoomForMorePart1"),
        ("RoomForMorePart2", "RoomForMorePart2"),
        ("RoomForMorePart3", "RoomForMorePart3"),
    ];

    /// <summary>The finished record of a tutorial and the tutorial that follows it; "RoomForMorePart3" ends the chain.</summary>
    public static IReadOnlyDictionary<string, string> NextAfter { get; } = new Dictionary<string, string>
    {
        ["Tutorial_FirstTime"] = "RestoreTime",
        ["Tutorial_RestoreTime"] = "BuyTime",
        ["Tutorial_BuyTime"] = "QuestCollect",
        ["Tutorial_AfterBuyTime"] = "QuestCollect",
        ["Tutorial_QuestCollect"] = "ACuriousStartPart1",
        ["Tutorial_ACuriousStartPart1"] = "ACuriousStartPart2",
        ["Tutorial_ACuriousStartPart2"] = "CultivatingCulturePart1",
        ["Tutorial_CultivatingCulturePart1"] = "CultivatingCulturePart2",
        ["Tutorial_CultivatingCulturePart2"] = "ArtIsLifePart1",
        ["Tutorial_ArtIsLifePart1"] = "ArtIsLifePart2",
        ["Tutorial_ArtIsLifePart2"] = "RoomForMorePart1",
        ["Tutorial_RoomForMorePart1"] = "RoomForMorePart2",
        ["Tutorial_RoomForMorePart2"] = "RoomForMorePart3",
    };

    /// <summary>Every tutorial of the chain, "AfterBuyTime" included.</summary>
    public static IReadOnlyList<string> AllIds { get; } =
        [.. ResumeTable.Select(row => row.Missing).Take(3), "AfterBuyTime", .. ResumeTable.Select(row => row.Missing).Skip(3)];
}
