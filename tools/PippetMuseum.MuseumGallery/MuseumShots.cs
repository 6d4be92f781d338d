/*
 * Scripts one continuous play through the museum as a list of actions, each followed by a picture.
 * The shots share one running game: rooms, gold, open menus and edit mode carry over from one to
 * the next, so they must be played once each and in list order. Actions use the renderer for
 * movement and menus and the managers for data, with helpers to fund, rebuild and furnish rooms.
 */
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

/// <summary>A new player's way through the museum: a ruin, the entrance, rooms of four subjects filled, the editor, a card and the overview.</summary>
internal static class MuseumShots
{
    private static readonly string[] s_artPieces =
        ["Item_Painting_StarryNight", "Item_Sculpture_David", "Item_Painting_Sunflowers", "Item_Sculpture_VenusDeMilo", "Item_Painting_GreatWave"];

    private static readonly string[] s_technologyPieces =
        ["Item_Painting_FirstFlight", "Item_Sculpture_SteamEngine", "Item_AncientRelic_MovableType", "Item_Sculpture_Telephone", "Item_Sculpture_LightBulb"];

    private static readonly string[] s_archeologyPieces =
        ["Item_Painting_DigSite", "Item_Sculpture_Trilithon", "Item_AncientRelic_StoneFigurine", "Item_AncientRelic_MendedPot", "Item_AncientRelic_HandAxe"];

    private static readonly string[] s_oceanographyPieces =
        ["Item_Painting_DeepSeaChart", "Item_Sculpture_DivingHelmet", "Item_AncientRelic_Sextant", "Item_Fossil_CoralBranch"];

    /// <summary>
    /// Looked up at each use, so the shot list can be built before the managers exist; only playing
    /// a shot needs them.
    /// </summary>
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
        new("museum-subjects", view =>
        {
            Database.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
            view.MoveToRoom(RoomMovementDirection.Right);
            // The cost depends on the room index, so the move has to come first.
            Gold(RestoreRoomRenderer.Cost(view.CurrentRoomIndex));
            view.RestoreCurrentRoom();
            view.OpenSubjectChooser();
        }),
        new("museum-art-room", view =>
        {
            // Uses the chooser that the previous shot left open.
            view.SubjectChooser!.Choose(MuseumCategory.Art);
            Fill(view, s_artPieces);
            // Obtained but not placed here, unlike the pieces that go through Fill.
            ItemsManager.Instance!.SendItemToMuseum("Item_Fossil_Trilobite");
            Gold(640);
        }),
        new("museum-subject-question", view =>
        {
            view.OpenSubjectChooser();
            view.SubjectChooser!.Choose(MuseumCategory.Science);
        }),
        new("museum-technology-room", view =>
        {
            // The previous shot left the chooser open with Science picked, so it is cancelled
            // before moving on.
            view.SubjectChooser!.Cancel();
            view.MoveToRoom(RoomMovementDirection.Top);
            Rebuild(view, MuseumCategory.Technology);
            Fill(view, s_technologyPieces);
        }),
        new("museum-archeology-room", view =>
        {
            view.MoveToRoom(RoomMovementDirection.Left);
            Rebuild(view, MuseumCategory.Archeology);
            Fill(view, s_archeologyPieces);
        }),
        new("museum-oceanography-room", view =>
        {
            view.MoveToRoom(RoomMovementDirection.Left);
            Rebuild(view, MuseumCategory.Oceanography);
            Fill(view, s_oceanographyPieces);
        }),
        new("museum-edit", view =>
        {
            // Counting the entrance as (0,0), the earlier moves led through (1,0), (1,1) and (0,1)
            // to (-1,1). One step down and two to the right end at (1,0), the art room again.
            view.MoveToRoom(RoomMovementDirection.Botton);
            view.MoveToRoom(RoomMovementDirection.Right);
            view.MoveToRoom(RoomMovementDirection.Right);
            view.ToggleEditMode();
            view.Inventory!.ConfigureAndOpenMenu(1);
            view.Inventory.NextItem();
        }),
        new("museum-card", view =>
        {
            // Switches edit mode back off, since the previous shot turned it on.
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
            // The figures go in before the page is selected: 3 right answers, 1 wrong and 40
            // experience.
            Database.SetGameData(GameDataProperties.CorrectAnswersArts, 3);
            Database.SetGameData(GameDataProperties.WrongAnswersArts, 1);
            Database.SetGameData(GameDataProperties.ArtsXP, 40);
            view.Status!.SelectCategoryStatus(1);
        }),
    ];

    /// <summary>Obtains the pieces and places them in the room shown, slot after slot.</summary>
    private static void Fill(MuseumRenderer view, string[] pieces)
    {
        // The position in the array is the slot, so the third art piece goes to slot 2 and
        // reordering an array rearranges its room.
        for (var slot = 0; slot < pieces.Length; slot++)
        {
            ItemsManager.Instance!.SendItemToMuseum(pieces[slot]);
            // The piece has to be sent first, because the search covers obtained items only.
            var item = Museum.Museum.ObtainedItems.Find(obtained => obtained.Id == pieces[slot]);
            // PlaceItem takes its arguments by reference, so each round hands it fresh locals that
            // it may change.
            var (room, index, force) = (view.CurrentRoom.Id, slot, false);
            Museum.PlaceItem(ref room, ref index, ref item, ref force);
        }
    }

    /// <summary>Pays for the ruin shown and gives it a subject.</summary>
    private static void Rebuild(MuseumRenderer view, MuseumCategory subject)
    {
        // The order matters: gold for the room shown, then its restoration, then a subject for the
        // restored room.
        Gold(RestoreRoomRenderer.Cost(view.CurrentRoomIndex));
        view.RestoreCurrentRoom();
        view.SetCategoryCurrentRoom(subject.ToString());
    }

    /// <summary>
    /// Raises gold to at least the amount and does not lower it: with 500 held, asking for 120
    /// keeps 500, and asking for 640 sets 640.
    /// </summary>
    private static void Gold(int amount)
    {
        Database.TryGetGameDataValue(GameDataProperties.Gold, out var gold);
        CurrencyManager.Instance!.DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.Gold, Math.Max(gold, amount));
    }
}
