/*
 * Runs the slot editor as state plus redraws: the room and slot being edited and the index of the
 * piece browsed are kept in fields, and the widgets are redrawn from them. OpenEditor lays out the
 * slot buttons, ConfigureAndOpenMenu picks a slot and opens the chooser, and browsing or a
 * language change goes through RenderItens, which builds a new ItemChooser. Placing and removing
 * go to the MuseumManager, after which the confirm and remove buttons are brought up to date by
 * delayed refreshes that read the room again.
 */
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using System.Numerics;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The slot editor: a button on every slot of the room, and for the slot chosen a chooser that browses the
/// obtained pieces (left, main, right) to place the main one or take down what the slot shows. A piece of
/// another subject than the room's is not offered a place; the chooser says why. Left and Right browse, Enter
/// works the focused button, Esc leaves edit mode.
/// </summary>
public sealed class MuseumInventoryUI : Component, IKeyHandler
{
    /// <summary>
    /// Wait between a change and the refresh of the confirm and remove buttons that follows it.
    /// </summary>
    public const float RefreshDelaySeconds = 0.1f;
    private static readonly Color s_neighbourTint = new(0.77f, 0.77f, 0.77f, 0.9f);

    public PopUpScreen? EditorScreen { get; set; }
    public Node? ParentTavelinCanvasGroup { get; set; }
    public Image? LeftIcon { get; set; }
    public Image? MainIcon { get; set; }
    public Image? RightIcon { get; set; }
    public Label? SlotName { get; set; }
    public Label? MainNameItem { get; set; }
    public Label? TicketsCount { get; set; }
    public Label? GoldCount { get; set; }
    public Label? NeedToBeSameCategoryText { get; set; }
    public Label? NothingToPlaceText { get; set; }
    public TavelinButton? ConfirmItemButton { get; set; }
    public TavelinButton? RemoveItemButton { get; set; }
    public TavelinButton? LeftButton { get; set; }
    public TavelinButton? RightButton { get; set; }
    public List<TavelinButton> SlotsEdits { get; } = new();
    public Vector2 SlotsOffset { get; set; }
    public Color SlotEditNormalState { get; set; } = Color.White;
    public Color SlotEditChosenState { get; set; } = Color.White;

    /// <summary>
    /// The wanted position, which ItemChooser clamps to the pieces there are: with one piece, 1
    /// shows index 0 while this field stays 1, and with three it shows the second piece. Browsing
    /// overwrites it.
    /// </summary>
    private int _itemIndex = 1;
    private string _mainItemId = "", _rightItemId = "", _leftItemId = "", _currentRoomId = "";
    /// <summary>
    /// -1 means no slot is chosen; confirming and removing then do nothing.
    /// </summary>
    private int _currentSlotIndex = -1;
    private MuseumCategory _currentRoomCategory;
    private TavelinButton? _currentSlotEdit;
    private ItemChooser _chooser = new([], 0);

    public int CurrentSlotIndex => _currentSlotIndex;
    public ItemChooser Chooser => _chooser;
    public string MainItemId => _mainItemId;
    public string LeftItemId => _leftItemId;
    public string RightItemId => _rightItemId;

    private static MuseumManager Manager =>
        MuseumManager.Instance ?? throw new InvalidOperationException("MuseumInventoryUI needs a MuseumManager.");

    /// <summary>Puts a button over each slot of the room; the reception desk's slot in the entrance cannot be edited.</summary>
    public void RenderSlotButtons(MuseumRoom room)
    {
        // Buttons past the room's slot count are hidden, yet SpotOf is still called with their
        // index. A room with more slots than there are buttons gets none for the surplus.
        for (var i = 0; i < SlotsEdits.Count; i++)
        {
            var button = SlotsEdits[i];
            button.Node.SetActive(i < room.Slots);
            button.Node.Rect.AnchoredPosition = SlotLayout.SpotOf(room.Slots, i).Marker + SlotsOffset;
            var locked = room.RoomCategory == MuseumCategory.Entrance && i == MuseumManager.ReceptionSlot;
            if (locked) button.DeactiveButton();
            else button.ActiveButton();
        }
        _currentRoomId = room.Id;
        _currentRoomCategory = room.RoomCategory;
    }

    /// <summary>
    /// A closed editor needs no redraw here, because choosing a slot renders the texts again.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (EditorScreen?.IsShown == true) RenderItens(); });

    public void OpenEditor(MuseumRoom room)
    {
        // The buttons must be laid out before focus is chosen, since the search below takes the
        // first one that is both visible and interactable and so passes over a locked slot.
        RenderSlotButtons(room);
        ParentTavelinCanvasGroup?.SetActive(false);
        _currentSlotIndex = -1;
        FocusOn(SlotsEdits.FirstOrDefault(button => button.Node.ActiveSelf && button.Interactable));
        EditorScreen?.Open();
    }

    public void CloseEditor()
    {
        DisableComponent();
        ParentTavelinCanvasGroup?.SetActive(false);
        EditorScreen?.Close();
        // Reads the dictionary directly, so a scene without an inventory group is passed over
        // without the error that GetCanvasGroupByUIGroup would log.
        UIDatabaseManager.Instance?.CanvasGroupDict.GetValueOrDefault(UIDatabaseManager.UIGroup.Inventory)?.DisableComponent();
    }

    /// <summary>Opens the chooser for one slot of the room shown.</summary>
    public void ConfigureAndOpenMenu(int slot)
    {
        // The room on screen takes precedence over the one remembered from RenderSlotButtons,
        // which stays in use when the manager has no such renderer.
        if (Manager.MuseumRenderer is MuseumRenderer renderer)
        {
            _currentRoomId = renderer.CurrentRoom.Id;
            _currentRoomCategory = renderer.CurrentRoom.RoomCategory;
        }
        _currentSlotIndex = slot;
        // Slots count from 0 in code and from 1 for the player: slot 2 is labelled 3.
        if (SlotName is not null) SlotName.Text = LocalizationHelper.Get("museum.editor.slot", slot + 1);
        After(RefreshRemoveButton);
        // Must come before the new button is stored, because it clears the highlight of whatever
        // _currentSlotEdit holds and sets it to null. A slot without a button therefore leaves
        // nothing highlighted and the focus where it was.
        DisableComponent();
        if (slot >= 0 && slot < SlotsEdits.Count)
        {
            _currentSlotEdit = SlotsEdits[slot];
            _currentSlotEdit.SetColorInButton(SlotEditChosenState);
            _currentSlotEdit.ActiveHighlightAnimation();
        }
        RenderItens();
        ParentTavelinCanvasGroup?.SetActive(true);
        // Focus stays on the slot: the arrows browse, Enter places, Tab reaches the chooser's buttons.
        FocusOn(_currentSlotEdit);
    }

    /// <summary>Focus for the keyboard now, and whenever the editor comes on top again.</summary>
    private void FocusOn(TavelinButton? button)
    {
        if (button is null) return;
        if (EditorScreen is not null) EditorScreen.DefaultFocus = button;
        // Passing the ring's present visibility back moves the focus without making the ring
        // appear or vanish.
        World.Ui.Focus.Focus(button, World.Ui.Focus.RingVisible);
    }

    /// <summary>Browses the pieces without a slot chosen.</summary>
    public void ShowMuseumInventory()
    {
        if (SlotName is not null) SlotName.Text = LocalizationHelper.Get("museum.editor.inventory");
        // With no slot chosen, RefreshConfirmButton hides the confirm button, so pieces can only
        // be looked at.
        _currentSlotIndex = -1;
        RenderItens();
        ParentTavelinCanvasGroup?.SetActive(true);
    }

    public void NextItem()
    {
        _chooser.Next();
        // RenderItens replaces the chooser with one built from _itemIndex, so without this copy
        // the step would be lost. From the last of three pieces, index 2 wraps to 0.
        _itemIndex = _chooser.ItemIndex;
        RenderItens();
    }

    public void PreviousItem()
    {
        _chooser.Previous();
        _itemIndex = _chooser.ItemIndex;
        RenderItens();
    }

    public void ConfirmSlotOperation()
    {
        if (_currentSlotIndex < 0 || _chooser.Main is not { } main) return;
        // The manager takes its arguments by reference; locals keep anything it writes back out of
        // the fields.
        var roomId = _currentRoomId;
        var slot = _currentSlotIndex;
        var force = true;
        Manager.PlaceItem(ref roomId, ref slot, ref main, ref force);
        // The outcome of the placement is not examined here: both refreshes look at what the room
        // holds once the delay is over.
        After(RefreshConfirmButton);
        After(RefreshRemoveButton);
    }

    public void RemoveItemFromSlot()
    {
        if (_currentSlotIndex < 0) return;
        Manager.RemoveItem(_currentSlotIndex, _currentRoomId);
        After(RefreshConfirmButton);
        After(RefreshRemoveButton);
    }

    /// <summary>The slot's button loses its highlight.</summary>
    public void DisableComponent()
    {
        // Does nothing when no slot is highlighted, so repeated calls are harmless.
        if (_currentSlotEdit is null) return;
        _currentSlotEdit.SetColorInButton(SlotEditNormalState);
        _currentSlotEdit.DeactiveHighlightAnimation();
        _currentSlotEdit = null;
    }

    public void RenderItens()
    {
        // A collection too small for the index leaves it as it is: once there are pieces enough, the chooser
        // opens at the same piece in this run as after a restart, and the guidance can say which.
        _chooser = new ItemChooser(Manager.Museum.ObtainedItems, _itemIndex);
        _mainItemId = _chooser.Main?.Id ?? "";
        _rightItemId = _chooser.Right?.Id ?? "";
        _leftItemId = _chooser.Left?.Id ?? "";
        NothingToPlaceText?.Node.SetActive(_chooser.IsEmpty);
        LeftButton?.Node.SetActive(_chooser.GameItems.Count > 1);
        RightButton?.Node.SetActive(_chooser.GameItems.Count > 1);
        if (_chooser.Main is { } main)
        {
            ShowIcon(MainIcon, main, Color.White);
            if (MainNameItem is not null) MainNameItem.Text = DataTexts.ItemName(main);
            After(RefreshConfirmButton);
        }
        else
        {
            Hide(MainIcon);
            if (MainNameItem is not null) MainNameItem.Text = "";
            // With no piece to offer, the button is hidden at once instead of after the delay.
            RefreshConfirmButton();
        }
        ShowNeighbour(RightIcon, _chooser.Right);
        ShowNeighbour(LeftIcon, _chooser.Left);
        if (TicketsCount is not null) TicketsCount.Text = Value(GameDataProperties.Tickets).ToString();
        if (GoldCount is not null) GoldCount.Text = Value(GameDataProperties.Gold).ToString();
    }

    private void ShowNeighbour(Image? icon, GameItem? item)
    {
        // With two pieces, left and right are the same one and both sides show it. A neighbour
        // sharing the main piece's id is hidden.
        if (item is { } shown && shown.Id != _mainItemId) ShowIcon(icon, shown, s_neighbourTint);
        else Hide(icon);
    }

    private static void ShowIcon(Image? icon, GameItem item, Color tint)
    {
        if (icon is null) return;
        icon.Node.SetActive(true);
        icon.Tint = tint;
        PictureLoading.Show(icon, item.ImagePath ?? "");
    }

    private static void Hide(Image? icon) => icon?.Node.SetActive(false);

    /// <summary>
    /// Reads as 0 when there is no database manager or the value is not found.
    /// </summary>
    private static int Value(GameDataProperties property) =>
        DatabaseManager.Instance?.TryGetGameDataValue(property, out var value) == true ? value : 0;

    private void RefreshConfirmButton()
    {
        if (ConfirmItemButton is not { } confirm) return;
        var message = false;
        var shown = true;
        var active = true;
        var room = Manager.TryGetMuseumRoom(_currentRoomId);
        // The order of the cases matters. No slot or no piece hides the button without a reason; a
        // piece already in this slot leaves it visible but disabled, whatever its category; only
        // then does a category that does not fit hide it and show the explanation. An unknown room
        // skips the second case but not the third.
        if (_currentSlotIndex < 0 || _chooser.Main is not { } main) shown = false;
        else if (room is not null && room.PlacedItems.TryGetValue(_currentSlotIndex, out var inSlot) && inSlot.Id == main.Id) active = false;
        else if (!PlacementRule.Fits(main.MuseumCategory, _currentRoomCategory))
        {
            message = true;
            shown = false;
        }
        NeedToBeSameCategoryText?.Node.SetActive(message);
        confirm.Node.SetActive(shown);
        if (active) confirm.ActiveButton();
        else confirm.DeactiveButton();
    }

    private void RefreshRemoveButton()
    {
        if (RemoveItemButton is not { } remove) return;
        var slot = _currentSlotIndex;
        // A room that cannot be found counts as an empty slot, which hides the button.
        var holds = slot >= 0 && Manager.TryGetMuseumRoom(_currentRoomId)?.SlotHasItem(ref slot) == true;
        remove.Node.SetActive(holds);
        if (holds) remove.ActiveButton();
        else remove.DeactiveButton();
    }

    /// <summary>
    /// The refresh reads the fields when it fires, so one queued for an earlier slot shows the
    /// state of the latest. The check covers a component destroyed during the wait.
    /// </summary>
    private void After(Action refresh) => Tween.DelayedCall(RefreshDelaySeconds, () => { if (!IsDestroyed) refresh(); });

    /// <summary>With the chooser open: the arrows browse, and Enter on the slot places the piece shown.</summary>
    public bool OnKeyDown(KeyPress key)
    {
        // A closed chooser takes no keys, and a held Enter places only once, while held arrows
        // keep browsing.
        if (ParentTavelinCanvasGroup is { ActiveSelf: false } || key.IsRepeat && key.Key == KeyPress.Enter) return false;
        var browses = _chooser.GameItems.Count > 1;
        switch (key.Key)
        {
            case KeyPress.Left when browses: PreviousItem(); return true;
            case KeyPress.Right when browses: NextItem(); return true;
            // Enter counts as placing only while the chosen slot's button has focus and the
            // confirm button could itself be pressed; otherwise the key is reported as unhandled.
            case KeyPress.Enter when World.Ui.Focus.Focused == _currentSlotEdit && ConfirmItemButton is { Interactable: true, Node.ActiveInHierarchy: true }:
                ConfirmSlotOperation();
                return true;
            default: return false;
        }
    }
}
