/*
 * Keys for the registry's widget dictionary: looking one up gives the widget and its region, and
 * the region leads on to its highlight panel, canvas organiser or canvas group. A member here does
 * not promise a widget, since a key the scene has not registered logs an error and gives null.
 */
namespace PippetMuseum.Game.Manager.UI;

public sealed partial class UIDatabaseManager
{
    /// <summary>The widgets other code reaches by name; tutorial data uses these names.</summary>
    public enum UIElement
    {
        /// <summary>
        /// Zero is a real key, so a default value of this enum means StoreBT and not "no widget".
        /// </summary>
        StoreBT = 0,
        TriviaBT = 1,
        QuestsBT = 2,
        CatalogueBT = 3,
        ShareBT = 4,
        Category1BT = 5,
        Category2BT = 6,
        Category3BT = 7,
        Category4BT = 8,
        Category5BT = 9,
        BackTriviaSelectionBT = 10,
        Option1TriviaBT = 11,
        Option2TriviaBT = 12,
        Option3TriviaBT = 13,
        Option4TriviaBT = 14,
        BackTriviaBT = 15,
        EditRoomBT = 16,
        LeftInventoryBT = 17,
        RightInventoryBT = 18,
        EditRoomBackBT = 19,
        EditRoomConfirmItemBT = 20,
        Space1BT = 21,
        Space2BT = 22,
        Space3BT = 23,
        Space4BT = 24,
        Space5BT = 25,
        ChangeRoomLeftBT = 26,
        ChangeRoomRightBT = 27,
        ChangeRoomNorthBT = 28,
        ChangeRoomSouthBT = 29,
        RestoreBT = 30,
        FirstSculptureItem = 31,
        MuseumIconGO = 32,
        StoreUnderlay = 33,
        CollectQuestBT = 34,
        QuestUnderlay = 35,
        SettingsBT = 36,
        ChooseSubjectBT = 37,
        FirstSubjectBT = 38,
    }
}
