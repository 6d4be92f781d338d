namespace PippetMuseum.Desktop.Tests;

/// <summary>The tutorials of the game's first-run chain, as their records name them.</summary>
internal static class FirstRunChain
{
    public static readonly string[] Ids =
    [
        "FirstTime", "RestoreTime", "BuyTime", "AfterBuyTime", "QuestCollect", "ACuriousStartPart1", "ACuriousStartPart2",
        "CultivatingCulturePart1", "CultivatingCulturePart2", "ArtIsLifePart1", "ArtIsLifePart2", "RoomForMorePart1", "RoomForMorePart2", "RoomForMorePart3",
    ];
}
