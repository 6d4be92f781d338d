using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.MuseumGallery;

/// <summary>One picture: a name for its file and what the player does before it is taken.</summary>
internal sealed record MuseumShot(string Name, Action<MuseumRenderer> Play);

/// <summary>A new player's way through the museum: a ruin, the entrance, an Art room filled, its editor, a card and the overview.</summary>
internal static class MuseumShots
{
    private static readonly string[] s_artPieces =
        ["Item_Painting_StarryNight", "Item_Sculpture_David", "Item_Painting_Sunflowers", "Item_Sculpture_VenusDeMilo", "Item_Painting_GreatWave"];

    private static MuseumManager Museum => MuseumManager.Instance!;
    private static DatabaseManager Database => DatabaseManager.Instance!;

    public static IReadOnlyList<MuseumShot> All { get; } =
    [
        new("museum-ruin", _ => Gold(120)),
        new("museum-entrance", view =>
        {
            Gold(500);
            view.RestoreCurrentRoom();
            Database.SetGameData(GameDataProperties.Tutorial, DatabaseManager.TutorialAfterBuyTimeKey, 1);
        }),
        new("museum-art-room", view =>
        {
            Database.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
            Gold(1000);
            view.MoveToRoom(RoomMovementDirection.Right);
            view.RestoreCurrentRoom();
            view.SetCategoryCurrentRoom(nameof(MuseumCategory.Art));
            for (var slot = 0; slot < s_artPieces.Length; slot++)
            {
                ItemsManager.Instance!.SendItemToMuseum(s_artPieces[slot]);
                var item = Museum.Museum.ObtainedItems.Find(obtained => obtained.Id == s_artPieces[slot]);
                var (room, index, force) = (view.CurrentRoom.Id, slot, false);
                Museum.PlaceItem(ref room, ref index, ref item, ref force);
            }
            ItemsManager.Instance!.SendItemToMuseum("Item_Fossil_Trilobite");
            Gold(640);
        }),
        new("museum-edit", view =>
        {
            view.ToggleEditMode();
            view.Inventory!.ConfigureAndOpenMenu(1);
            view.Inventory.NextItem();
        }),
        new("museum-card", view =>
        {
            view.ToggleEditMode();
            view.Card!.Show(s_artPieces[0]);
        }),
        new("museum-status", view =>
        {
            view.Card!.Close();
            view.OpenCollectionOverview();
        }),
        new("museum-status-art", view =>
        {
            Database.SetGameData(GameDataProperties.CorrectAnswersArts, 3);
            Database.SetGameData(GameDataProperties.WrongAnswersArts, 1);
            Database.SetGameData(GameDataProperties.ArtsXP, 40);
            view.Status!.SelectCategoryStatus(1);
        }),
    ];

    private static void Gold(int amount)
    {
        Database.TryGetGameDataValue(GameDataProperties.Gold, out var gold);
        CurrencyManager.Instance!.DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.Gold, Math.Max(gold, amount));
    }
}
