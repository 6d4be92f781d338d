/*
 * Plays the museum through its real scenes: a stage helper sets gold, grants pieces, taps buttons
 * and presses keys, and the tests read the renderer, editor and overview that result. Room 0
 * starts as a ruin and becomes the entrance, so most tests rebuild it first, and those that go on
 * to room 1 by walking must unlock walking before they move. Some changes show at once while
 * others need a short run of time, which is why assertions on screens and positions often follow
 * RunSeconds.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Widgets;
using Xunit;

namespace PippetMuseum.Game.Tests.Museum;

/// <summary>The museum view played through the real scenes: rebuilding, walking, subjects, the slot editor, cards and the overview.</summary>
public sealed class MuseumScreenTests : IDisposable
{
    /// <summary>
    /// Owned by several tests as the piece to place: a painting, so its category is Art.
    /// </summary>
    private const string ArtPiece = "Item_Painting_Iris";
    private readonly MuseumStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private MuseumRenderer View => _stage.View;
    private MuseumInventoryUI Editor => _stage.Editor;

    [Fact]
    public void The_first_ruin_costs_500_and_becomes_the_entrance_the_second_costs_1000_and_waits_for_the_gold()
    {
        var restore = View.RestorerRoomRenderer!;
        _stage.Gold = 0;
        View.RenderCurrentRoom();
        // The first ruin shows a working button even at zero gold, and tapping it then simply
        // fails to rebuild. Later ruins hide the button instead and show the text about missing
        // gold.
        Assert.True(restore.RestoreRoomTavelinButton!.Node.ActiveSelf && restore.RestoreRoomTavelinButton.Interactable);
        Assert.Equal("500", restore.CostText!.Text);
        _stage.Tap(restore.RestoreRoomTavelinButton);
        Assert.Equal(MuseumCategory.Destroyed, View.CurrentRoom.RoomCategory);

        _stage.Gold = 700;
        _stage.Tap(restore.RestoreRoomTavelinButton);

        // 700 gold less the cost of 500 leaves 200.
        Assert.Equal((MuseumCategory.Entrance, 200), (View.CurrentRoom.RoomCategory, _stage.Gold));
        // Becoming the entrance also puts the reception desk in its slot, checked both in the
        // room's data and in what is drawn.
        Assert.Equal(MuseumManager.ReceptionItemId, View.CurrentRoom.PlacedItems[MuseumManager.ReceptionSlot].Id);
        Assert.Equal(MuseumManager.ReceptionItemId, View.MuseumItemRenderers[MuseumManager.ReceptionSlot].ShownId);
        Assert.False(View.RestoreButtonGroup!.ActiveSelf);

        _stage.UnlockWalking();
        // One short of the price of 1000, the closest amount that must still be refused.
        _stage.Gold = 999;
        _stage.Press(KeyPress.Right);
        Assert.Equal((1, "1000"), (View.CurrentRoomIndex, restore.CostText.Text));
        Assert.False(restore.RestoreRoomTavelinButton.Node.ActiveSelf);
        Assert.True(restore.NeedsGoldText!.Node.ActiveSelf);

        // Setting the gold is enough to refresh the button; no render call is made in between.
        _stage.Gold = 1000;
        Assert.True(restore.RestoreRoomTavelinButton.Node.ActiveSelf);
        _stage.Tap(restore.RestoreRoomTavelinButton);
        // The full 1000 is spent. Unlike the entrance, this room has no subject yet, so the
        // chooser opens straight away.
        Assert.Equal((MuseumCategory.Default, 0), (View.CurrentRoom.RoomCategory, _stage.Gold));
        Assert.True(View.ChooseCategoryRoomCanvasGroup!.ActiveSelf);
    }

    [Fact]
    public void Before_the_unlock_the_ways_out_show_but_do_not_work_and_a_wall_stops_the_player()
    {
        var ways = View.RoomMovementButtons;
        // The buttons are indexed by RoomMovementDirection. A way hidden here leads to a wall,
        // while a locked way is shown but cannot be pressed.
        Assert.Equal([true, false, true, true], ways.Select(button => button.Node.ActiveSelf));
        Assert.All(ways.Where(button => button.Node.ActiveSelf), button => Assert.False(button.Interactable));
        _stage.Press(KeyPress.Right);
        Assert.Equal(0, View.CurrentRoomIndex);

        _stage.UnlockWalking();
        Assert.All(ways.Where(button => button.Node.ActiveSelf), button => Assert.True(button.Interactable));
        _stage.Tap(ways[(int)RoomMovementDirection.Right]);
        Assert.Equal(1, View.CurrentRoomIndex);
        Assert.Equal([true, false, true, false], ways.Select(button => button.Node.ActiveSelf));

        // From room 1 both Right and Down meet a wall, matching its two hidden buttons. The move
        // is tried once by a direct call and once by key, and neither may change the index.
        View.MoveToRoom(RoomMovementDirection.Right);
        _stage.Press(KeyPress.Down);
        Assert.Equal(1, View.CurrentRoomIndex);
        _stage.Press(KeyPress.Up);
        Assert.Equal(4, View.CurrentRoomIndex);
        // The title of a ruin counts from one, so index 4 reads 5.
        Assert.Equal("Destroyed 5", View.RoomTitleText!.Text);
    }

    /// <summary>
    /// Room category, index of the room, and whether an art piece may be placed there. The entrance
    /// accepts it although it is not an art room.
    /// </summary>
    public static TheoryData<MuseumCategory, int, bool> Placements => new()
    {
        { MuseumCategory.Art, 1, true },
        { MuseumCategory.Entrance, 0, true },
        { MuseumCategory.Science, 1, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_art_piece_fits_an_art_room_and_the_entrance_but_not_a_science_room(MuseumCategory room, int roomIndex, bool fits)
    {
        _stage.Rebuild();
        if (roomIndex > 0)
        {
            _stage.UnlockWalking();
            View.MoveToRoom(RoomMovementDirection.Right);
            _stage.Rebuild(room);
        }
        // The order matters: the painting is obtained second and is therefore the piece the
        // chooser opens on.
        _stage.Obtain("Item_Fossil_Ammonite", ArtPiece);

        // The chooser starts at the second piece.
        _stage.EditSlot(0);

        Assert.Equal(ArtPiece, Editor.MainItemId);
        Assert.Equal(fits, Editor.ConfirmItemButton!.Node.ActiveSelf);
        Assert.Equal(!fits, Editor.NeedToBeSameCategoryText!.Node.ActiveSelf);
        // Enter confirms the placement where the piece fits. In the science room the same key must
        // leave the slot empty, which reads as an empty id.
        _stage.Press(KeyPress.Enter);
        Assert.Equal(fits ? ArtPiece : "", View.CurrentRoom.PlacedItems[0].Id);
        if (!fits) return;
        _stage.RunSeconds(0.2f);
        // Once the piece stands in the slot, confirming it again is pointless, so the button stays
        // visible but disabled and the remove button appears.
        Assert.True(Editor.ConfirmItemButton.Node.ActiveSelf && !Editor.ConfirmItemButton.Interactable);
        Assert.True(Editor.RemoveItemButton!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_chooser_never_offers_the_reception_desk_and_copes_with_any_number_of_pieces(int owned)
    {
        string[] pieces = [ArtPiece, "Item_Painting_Sunflowers", "Item_Painting_StillLifePears"];
        _stage.Rebuild();
        // The range takes the first pieces of the array, so 0 grants none and 3 grants all of
        // them.
        _stage.Obtain(pieces[..owned]);

        _stage.EditSlot(0);

        // Rebuilding the entrance brings the desk into the museum, so it has to be filtered out of
        // the choices.
        Assert.DoesNotContain(Editor.Chooser.GameItems, item => item.Id == MuseumManager.ReceptionItemId);
        Assert.Equal(owned, Editor.Chooser.GameItems.Count);
        Assert.Equal(owned == 0, Editor.NothingToPlaceText!.Node.ActiveSelf);
        Assert.Equal(owned > 1, Editor.RightButton!.Node.ActiveSelf);
        switch (owned)
        {
            case 0:
                Assert.False(Editor.ConfirmItemButton!.Node.ActiveSelf);
                Assert.Equal(("", "", ""), (Editor.LeftItemId, Editor.MainItemId, Editor.RightItemId));
                break;
            case 1:
                // A single piece takes the middle and leaves both sides empty, rather than
                // appearing as its own neighbour.
                Assert.Equal(("", ArtPiece, ""), (Editor.LeftItemId, Editor.MainItemId, Editor.RightItemId));
                Assert.False(Editor.LeftIcon!.Node.ActiveSelf || Editor.RightIcon!.Node.ActiveSelf);
                Assert.True(Editor.ConfirmItemButton!.Node.ActiveSelf);
                break;
            default:
                // The chooser wraps around. With three pieces the middle starts at index 1; two
                // steps right move it to 2 and then 0, with 2 on its left and 1 on its right. One
                // step left returns it to 2.
                Assert.Equal((pieces[0], pieces[1], pieces[2]), (Editor.LeftItemId, Editor.MainItemId, Editor.RightItemId));
                _stage.Press(KeyPress.Right);
                _stage.Press(KeyPress.Right);
                Assert.Equal((pieces[2], pieces[0], pieces[1]), (Editor.LeftItemId, Editor.MainItemId, Editor.RightItemId));
                _stage.Press(KeyPress.Left);
                Assert.Equal(pieces[2], Editor.MainItemId);
                break;
        }
    }

    [Fact]
    public void A_new_subject_for_a_room_that_shows_pieces_asks_first_and_nothing_is_lost()
    {
        _stage.Rebuild();
        _stage.UnlockWalking();
        View.MoveToRoom(RoomMovementDirection.Right);
        _stage.Rebuild(MuseumCategory.Art);
        _stage.Obtain(ArtPiece);
        _stage.Place(ArtPiece, 1);
        var chooser = View.SubjectChooser!;

        View.OpenSubjectChooser();
        // The room shows a piece, so choosing opens the confirmation and leaves the room as it was
        // until that is answered.
        chooser.Choose(MuseumCategory.Science);
        _stage.RunSeconds(0.3f);
        Assert.True(chooser.ConfirmScreen!.IsShown);
        Assert.Equal(ArtPiece, View.CurrentRoom.PlacedItems[1].Id);
        _stage.Press(KeyPress.Escape);
        // Escape closes the topmost screen alone: the confirmation goes, the chooser stays open
        // and the room keeps its subject.
        Assert.Equal((MuseumCategory.Art, false, true), (View.CurrentRoom.RoomCategory, chooser.ConfirmScreen.IsShown, chooser.ChooserScreen!.IsShown));

        chooser.Choose(MuseumCategory.Science);
        _stage.Press(KeyPress.Enter);

        // Confirming empties the slots, but the piece remains among the obtained items and can be
        // placed again.
        Assert.Equal(("Science 1", MuseumCategory.Science, ""), (View.RoomTitleText!.Text, View.CurrentRoom.RoomCategory, View.MuseumItemRenderers[1].ShownId));
        Assert.Contains(_stage.Museum.Museum.ObtainedItems, item => item.Id == ArtPiece);
        Assert.False(chooser.ChooserScreen.IsShown);

        View.OpenSubjectChooser();
        // The room holds no pieces any more, so the new subject applies at once without a
        // question.
        chooser.Choose(MuseumCategory.Technology);
        Assert.Equal((MuseumCategory.Technology, "-"), (View.CurrentRoom.RoomCategory, View.RoomSubtitleText!.Text));
        Assert.False(chooser.ConfirmScreen.IsShown);
    }

    [Fact]
    public void A_room_given_a_subject_again_never_takes_the_id_of_another_room_of_that_subject()
    {
        _stage.Rebuild();
        var museum = _stage.Museum;
        var rooms = museum.Museum.Rooms;
        // Rooms 1 and 2 become Art 1 and Art 2. Turning room 1 to Science then frees number 1
        // while Art 2 remains in use.
        foreach (var index in new[] { 1, 2 })
        {
            museum.UpdateMuseumRoom(rooms[index].Id, MuseumCategory.Art);
        }
        museum.UpdateMuseumRoom(rooms[1].Id, MuseumCategory.Science);
        // The freed number 1 must be reused. Numbering by count would give one remaining art room
        // plus one, which is 2 and already belongs to room 2.
        museum.UpdateMuseumRoom(rooms[3].Id, MuseumCategory.Art);

        Assert.Equal(["Room_Science_Medium_1", "Room_Art_Medium_2", "Room_Art_Medium_1"], rooms.Skip(1).Take(3).Select(room => room.Id));
        _stage.Obtain(ArtPiece);
        var item = museum.Museum.ObtainedItems.Find(obtained => obtained.Id == ArtPiece);
        // PlaceItem takes its arguments by reference, so they need local variables.
        var (id, slot, force) = (rooms[3].Id, 0, false);
        museum.PlaceItem(ref id, ref slot, ref item, ref force);
        // Placement finds its room by id. If rooms 2 and 3 shared one, the piece could land in the
        // wrong room, so both slots are checked.
        Assert.Equal((ArtPiece, ""), (rooms[3].PlacedItems[0].Id, rooms[2].PlacedItems[0].Id));
    }

    [Fact]
    public void Edit_mode_raises_the_room_and_Esc_brings_it_back()
    {
        _stage.Rebuild();
        _stage.RunFrames(1);
        // Enter first shows the button that holds focus unseen, then presses it.
        _stage.Press(KeyPress.Enter);
        Assert.False(View.IsInEditMode);
        Assert.Equal(View.EditButton, _stage.Focused);
        _stage.Press(KeyPress.Enter);
        // The slide has to finish before the position is compared; the extra tenth of a second
        // covers frame rounding.
        _stage.RunSeconds(MuseumRenderer.SlideSeconds + 0.1f);
        Assert.True(View.IsInEditMode && Editor.EditorScreen!.IsShown);
        Assert.Equal(View.TopPosition, View.View!.Rect.AnchoredPosition);
        Assert.False(View.RoomMovementButtonsCanvasGroup!.ActiveSelf || View.HomeGroup!.ActiveSelf);
        Assert.Equal(UIDatabaseManager.GameScreen.RoomEdit, UIDatabaseManager.Instance!.CurrentGameScreen);
        // The reception desk's slot cannot be edited, so the desk stays where the rebuild put it.
        Assert.False(Editor.SlotsEdits[MuseumManager.ReceptionSlot].Interactable);

        _stage.Tap(Editor.SlotsEdits[0]);
        Assert.Equal((0, "Slot 1"), (Editor.CurrentSlotIndex, Editor.SlotName!.Text));
        _stage.Press(KeyPress.Escape);
        _stage.RunSeconds(MuseumRenderer.SlideSeconds + 0.1f);

        Assert.False(View.IsInEditMode || Editor.EditorScreen.IsShown);
        // Leaving edit mode must undo the slide and bring back the controls that it hid, or the
        // player could neither walk nor edit again.
        Assert.Equal(View.CenterPosition, View.View.Rect.AnchoredPosition);
        Assert.True(View.RoomMovementButtonsCanvasGroup.ActiveSelf && View.EditButton!.Node.ActiveSelf && View.HomeGroup.ActiveSelf);
        _stage.Tap(View.EditButton);
        Assert.True(View.IsInEditMode);
    }

    [Fact]
    public void Tapping_a_placed_piece_shows_its_card_with_the_curators_note()
    {
        _stage.Rebuild();
        _stage.Obtain(ArtPiece);
        _stage.Place(ArtPiece, 0);
        var card = View.Card!;
        // The piece springs up from a sliver once its picture arrives (from a worker): tap it standing.
        var piece = View.MuseumItemRenderers[0];
        _stage.RunUntil(() => piece.SpriteRenderer!.Sprite is not null);
        // The bounce starts once the sprite is there, so its duration is waited out after the
        // picture arrives and not before.
        _stage.RunSeconds(MuseumItemRenderer.BounceSeconds);

        _stage.Tap(piece.Button!);
        _stage.RunSeconds(0.3f);

        Assert.True(card.Screen!.IsShown);
        Assert.Equal(("Irises by the Garden Wall", "Common", "Painting · Art"), (card.NameText!.Text, card.RarityText!.Text, card.KindText!.Text));
        Assert.Contains("van Gogh", card.NoteText!.Text);
        _stage.Press(KeyPress.Escape);
        Assert.False(card.Screen.IsShown);
    }

    [Fact]
    public void The_overview_counts_the_museum_and_reads_a_category_page_with_its_quote()
    {
        _stage.Rebuild();
        // The coins are obtained but not placed. They count as a collected relic below without
        // adding to the placed items.
        _stage.Obtain(ArtPiece, "Item_AncientRelic_RomanCoins");
        _stage.Place(ArtPiece, 0);
        _stage.Database.SetGameData(GameDataProperties.CorrectAnswersArts, 3);
        _stage.Database.SetGameData(GameDataProperties.WrongAnswersArts, 1);
        var status = View.Status!;

        // The home screen's gallery button opens it.
        _stage.Tap((TavelinButton)UIDatabaseManager.Instance!.GetITavelinUI(UIDatabaseManager.UIElement.CatalogueBT)!);
        Assert.True(status.IsShown);
        Assert.Equal(UIDatabaseManager.GameScreen.Galery, UIDatabaseManager.Instance.CurrentGameScreen);
        Assert.Equal(["PAINTINGS: 1", "SCULPTURES: 0", "FOSSILS: 0"], status.FirstPanelLines.Select(line => line.Text));
        // Two placed items: the painting and the reception desk that came with the entrance.
        Assert.Equal(["TOTAL ROOMS UNLOCKED: 1", "ITEMS PLACED: 2", "ANCIENT RELICS COLLECTED: 1"], status.SecondPanelLines.Select(line => line.Text));

        status.NextIndex();

        Assert.Equal("Art", status.TitleText!.Text);
        Assert.False(status.FirstPanel!.ActiveSelf);
        // 3 correct and 1 wrong make 4 answers, and 3 of 4 is 75.0%.
        Assert.Equal(["CORRECT ANSWERS: 3", "TOTAL ANSWERS: 4", "PROGRESS: 75.0% (A fine eye for the facts!)"], status.ThirdPanelLines.Select(line => line.Text));
        // The painting hangs in the entrance, which is not an art room, so the art page counts no
        // rooms and no items placed in them.
        Assert.Equal(["ROOMS UNLOCKED: 0", "ITEMS PLACED IN ROOMS: 0", ""], status.SecondPanelLines.Select(line => line.Text));
        _stage.Press(KeyPress.Escape);
        Assert.False(status.IsShown);
        Assert.Equal(UIDatabaseManager.GameScreen.MainMenu, UIDatabaseManager.Instance.CurrentGameScreen);
    }

    [Fact]
    public void A_still_museum_frame_allocates_nothing_even_while_a_button_must_be_found_for_focus()
    {
        // A ruin the player cannot pay for, with walking locked: no button of the room can hold focus, so the
        // museum looks for one every frame. The home screen over the museum is its own matter and is set aside.
        _stage.Rebuild();
        _stage.Gold = 0;
        // Moves to the next room directly, since walking by button or key is still locked.
        View.WalkForwardMuseumIndex();
        View.HomeGroup!.SetActive(false);
        // Lets opening animations and first-use work finish, so their allocations do not fall into
        // the measured frames.
        _stage.RunSeconds(3);
        // Confirms the precondition: with nothing focused, the search for a button really runs
        // during the measurement.
        Assert.Null(_stage.Focused);

        // Counts the current thread alone, so work on other threads does not disturb the result.
        // Over 120 frames even an allocation made in a few of them shows up.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
