namespace PippetMuseum.Game.Manager.UI;

public sealed partial class UIDatabaseManager
{
    /// <summary>The screen regions; each may have a highlight panel, a canvas organiser and a canvas group.</summary>
    public enum UIGroup
    {
        Footer = 0,
        Header = 1,
        Main = 2,
        TriviaSelector = 3,
        Trivia = 4,
        TriviaResults = 5,
        Store = 6,
        Inventory = 7,
        Tutorial = 8,
        QuestBanner = 9,
        EditSlot = 10,
        PopUp = 11,
        EditRoom = 12,
        ChangeRoom = 13,
        RoomLevel = 14,
        RestoreRoom = 15,
        Quest = 16,
    }
}
