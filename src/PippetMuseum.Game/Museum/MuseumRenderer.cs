using System.Numerics;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The museum view, the home screen: the room shown with its layers, pieces, title and level, the ways to the
/// rooms around it, the rebuilding of a ruin, the choice of a plain room's subject and the slot editor. The
/// arrow keys walk between rooms once walking has unlocked.
/// </summary>
public sealed class MuseumRenderer : Component, IMuseumRenderer, IKeyHandler
{
    public const float SlideSeconds = 0.5f;

    // Floor, wall and door: the roof is no picture of its own.
    private const int RoomLayerCount = 3;

    private MuseumRoom _currentMuseumRoom = new();
    private int _currentSelectedMuseumRoomIndex;
    private bool _isInEditMode;
    private SpriteSet? _layers;

    public Dictionary<MuseumLayers, Image> MuseumSpriteRenderesLayers { get; } = new();
    public Dictionary<int, MuseumItemRenderer> MuseumItemRenderers { get; } = new();
    public RoomGraph RoomIndexToNextRoomIndex { get; set; } = RoomGraph.Shipped;

    /// <summary>What slides up in edit mode, and where it stands in either mode.</summary>
    public Node? View { get; set; }
    public Vector2 CenterPosition { get; set; }
    public Vector2 TopPosition { get; set; }

    public Label? RoomTitleText { get; set; }
    public Label? RoomSubtitleText { get; set; }
    public PippetRenderer? PippetRenderer { get; set; }
    public RestoreRoomRenderer? RestorerRoomRenderer { get; set; }
    public MuseumInventoryUI? Inventory { get; set; }
    public MuseumStatusUI? Status { get; set; }
    public PieceCard? Card { get; set; }
    public SubjectChooser? SubjectChooser { get; set; }

    public Node? ChooseCategoryRoomCanvasGroup { get; set; }
    public Node? RoomMovementButtonsCanvasGroup { get; set; }
    public Node? RestoreButtonGroup { get; set; }
    public TavelinButton? EditButton { get; set; }

    /// <summary>The home screen's header and footer, which step aside while the room is edited.</summary>
    public Node? HomeGroup { get; set; }

    /// <summary>Top, Botton, Left, Right.</summary>
    public List<TavelinButton> RoomMovementButtons { get; } = new();

    public MuseumRoom CurrentRoom => _currentMuseumRoom;
    public int CurrentRoomIndex => _currentSelectedMuseumRoomIndex;
    public bool IsInEditMode => _isInEditMode;

    private static MuseumManager Manager =>
        MuseumManager.Instance ?? throw new InvalidOperationException("MuseumRenderer needs a MuseumManager.");

    protected override void Awake()
    {
        // The room left last stays loaded (walking back is immediate); rooms before it give their textures back.
        _layers = new SpriteSet(World, keepUnshown: RoomLayerCount);
        // The room's caption is made in code.
        LanguageRedraw.Add(Node, () => RenderCaption(_currentMuseumRoom));
    }

    protected override void OnEnable()
    {
        Manager.SetMuseumRenderer(this);
        _currentSelectedMuseumRoomIndex = 0;
        Manager.OnItemPlaced += OnItemPlaced;
        Manager.OnItemRemoved += OnItemRemoved;
        foreach (var slot in MuseumItemRenderers.Values) slot.CardRequested += ShowCard;
        SetCurrentRoom();
        RenderCurrentRoom();
    }

    protected override void OnDisable()
    {
        if (MuseumManager.Instance is { } manager)
        {
            manager.OnItemPlaced -= OnItemPlaced;
            manager.OnItemRemoved -= OnItemRemoved;
            if (manager.MuseumRenderer == this) manager.SetMuseumRenderer(null);
        }
        foreach (var slot in MuseumItemRenderers.Values) slot.CardRequested -= ShowCard;
    }

    protected override void OnDestroy() => _layers?.Dispose();

    /// <summary>
    /// While no screen is over the museum and nothing has focus, one of the room's buttons holds it unseen,
    /// so the arrow keys walk at once instead of first looking for a button to focus. A game screen over the
    /// museum (the trivia, the store) is no screen of the engine's, so it is asked for apart: while one is up,
    /// the museum holds nothing and lets go of what it held, or it would take Enter and Space from that screen.
    /// </summary>
    protected override void LateUpdate()
    {
        var focus = World.Ui.Focus;
        if (!InFront())
        {
            if (focus.Focused is { } held && !focus.RingVisible && IsHomeButton(held)) focus.Focus(null);
            return;
        }
        if (focus.Focused is not null || World.Ui.Screens.FocusScope is not null) return;
        if (HomeFocus() is { } home) focus.Focus(home, showRing: false);
    }

    // The museum view, or its edit mode, is the game screen shown.
    private static bool InFront() =>
        UIDatabaseManager.Instance?.CurrentGameScreen is null or UIDatabaseManager.GameScreen.None or UIDatabaseManager.GameScreen.MainMenu
            or UIDatabaseManager.GameScreen.RoomEdit;

    private bool IsHomeButton(Selectable widget)
    {
        if (widget == EditButton || widget == RestorerRoomRenderer?.RestoreRoomTavelinButton) return true;
        foreach (var way in RoomMovementButtons)
            if (widget == way) return true;
        return false;
    }

    // Looked for without allocating: this runs every frame while nothing has focus.
    private Selectable? HomeFocus()
    {
        if (Takes(EditButton)) return EditButton;
        if (Takes(RestorerRoomRenderer?.RestoreRoomTavelinButton)) return RestorerRoomRenderer!.RestoreRoomTavelinButton;
        foreach (var way in RoomMovementButtons)
            if (Takes(way)) return way;
        return null;
    }

    private static bool Takes(Selectable? button) => button is { Node.ActiveInHierarchy: true } && button.IsInteractable();

    public void SetCurrentRoom()
    {
        var rooms = Manager.Museum.Rooms;
        if (rooms.Count == 0) return;
        _currentSelectedMuseumRoomIndex = Math.Clamp(_currentSelectedMuseumRoomIndex, 0, rooms.Count - 1);
        var room = rooms[_currentSelectedMuseumRoomIndex];
        SetCurrentMuseumRoom(ref room);
    }

    public void SetCurrentMuseumRoom(ref MuseumRoom room) => _currentMuseumRoom = room;

    /// <summary>Shows the room at the current index again, as the museum now holds it.</summary>
    public void RenderCurrentRoom()
    {
        SetCurrentRoom();
        RenderMuseumRoom(ref _currentMuseumRoom);
    }

    private void RenderCaption(MuseumRoom room)
    {
        if (RoomTitleText is not null) RoomTitleText.Text = RoomCaption.Title(room);
        if (RoomSubtitleText is not null) RoomSubtitleText.Text = RoomCaption.Subtitle(room.RoomCategory, CategoryLevel);
    }

    public void RenderMuseumRoom(ref MuseumRoom room)
    {
        var category = room.RoomCategory;
        foreach (var (layer, image) in MuseumSpriteRenderesLayers)
            if (layer != MuseumLayers.Roof) _layers?.Show(image, MuseumLayerAddress.For(layer, category));
        foreach (var (index, slot) in MuseumItemRenderers)
        {
            var shown = room.PlacedItems.TryGetValue(index, out var item) ? item.Id ?? "" : "";
            slot.Node.SetActive(index < room.Slots);
            slot.SetSpot(SlotLayout.SpotOf(room.Slots, index));
            slot.RenderMuseumItem(ref shown);
        }
        RenderMovementButtons();
        RenderCaption(room);
        var ruin = category == MuseumCategory.Destroyed;
        RestoreButtonGroup?.SetActive(ruin);
        if (!_isInEditMode) SetEditButton(!ruin);
        ChooseCategoryRoomCanvasGroup?.SetActive(category == MuseumCategory.Default && !_isInEditMode);
        Inventory?.RenderSlotButtons(room);
        var roomIndex = _currentSelectedMuseumRoomIndex;
        RestorerRoomRenderer?.RestoreRender(ref roomIndex);
    }

    private static int CategoryLevel(GameDataProperties property) => PlayerProgressManager.Instance?.GetCategoryLevel(property) ?? 0;

    private void RenderMovementButtons()
    {
        for (var i = 0; i < RoomMovementButtons.Count; i++)
        {
            var button = RoomMovementButtons[i];
            var leadsSomewhere = RoomIndexToNextRoomIndex.Next(_currentSelectedMuseumRoomIndex, (RoomMovementDirection)i) != RoomGraph.NoRoom;
            button.Node.SetActive(leadsSomewhere);
            if (Manager.EnableRoomDirections) button.ActiveButton();
            else button.DeactiveButton();
        }
    }

    private void SetEditButton(bool on)
    {
        if (EditButton is null) return;
        EditButton.Node.SetActive(on);
        if (on) EditButton.ActiveButton();
        else EditButton.DeactiveButton();
    }

    private void OnItemPlaced(string roomId, int slot, string itemId)
    {
        AudioManager.Instance?.GetSoundEffect("PlaceItem");
        RenderCurrentRoom();
    }

    private void OnItemRemoved(string roomId, int slot) => RenderCurrentRoom();

    /// <summary>Walks to the room that lies that way; a wall, or walking not yet unlocked, keeps the player where they are.</summary>
    public void MoveToRoom(RoomMovementDirection direction)
    {
        var next = RoomIndexToNextRoomIndex.Next(_currentSelectedMuseumRoomIndex, direction);
        if (next == RoomGraph.NoRoom || next >= Manager.Museum.Rooms.Count) return;
        _currentSelectedMuseumRoomIndex = next;
        RenderCurrentRoom();
        PippetRenderer?.RenderPippet();
    }

    public void WalkForwardMuseumIndex() => WalkTo(_currentSelectedMuseumRoomIndex + 1);

    public void WalkBackwardsMuseumIndex() => WalkTo(_currentSelectedMuseumRoomIndex - 1);

    private void WalkTo(int index)
    {
        if (index < 0 || index >= Manager.Museum.Rooms.Count) return;
        _currentSelectedMuseumRoomIndex = index;
        RenderCurrentRoom();
    }

    public void EnableMovementDirection(bool enable)
    {
        foreach (var button in RoomMovementButtons)
            if (enable) button.ActiveButton();
            else button.DeactiveButton();
    }

    /// <summary>Into edit mode, where the room slides up and its slots can be filled; or back out.</summary>
    public void ToggleEditMode()
    {
        if (!_isInEditMode && _currentMuseumRoom.RoomCategory == MuseumCategory.Destroyed) return;
        _isInEditMode = !_isInEditMode;
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        World.Tweens.Kill(View ?? Node);
        View?.DOAnchorPos(_isInEditMode ? TopPosition : CenterPosition, SlideSeconds).SetEase(Ease.OutCubic);
        RoomMovementButtonsCanvasGroup?.SetActive(!_isInEditMode);
        SetEditButton(!_isInEditMode);
        HomeGroup?.SetActive(!_isInEditMode);
        SetFramingGroups(!_isInEditMode);
        var screen = _isInEditMode ? UIDatabaseManager.GameScreen.RoomEdit : UIDatabaseManager.GameScreen.MainMenu;
        UIDatabaseManager.Instance?.ChangeGameScreen(ref screen);
        ChooseCategoryRoomCanvasGroup?.SetActive(!_isInEditMode && _currentMuseumRoom.RoomCategory == MuseumCategory.Default);
        if (_isInEditMode) Inventory?.OpenEditor(_currentMuseumRoom);
        else Inventory?.CloseEditor();
    }

    /// <summary>Regions registered as canvas groups (the quest banner) step aside too while the room is edited.</summary>
    private static void SetFramingGroups(bool on)
    {
        if (UIDatabaseManager.Instance is not { } ui) return;
        foreach (var group in new[] { UIDatabaseManager.UIGroup.Header, UIDatabaseManager.UIGroup.Footer, UIDatabaseManager.UIGroup.QuestBanner })
        {
            if (!ui.CanvasGroupDict.TryGetValue(group, out var canvasGroup)) continue;
            if (on) canvasGroup.EnableComponent();
            else canvasGroup.DisableComponent();
        }
    }

    /// <summary>Pays for the ruin shown: the first becomes the entrance with its reception desk, the others plain rooms.</summary>
    public void RestoreCurrentRoom()
    {
        // Only a ruin is rebuilt: a standing room would be paid for and emptied for nothing.
        if (_currentMuseumRoom.RoomCategory != MuseumCategory.Destroyed) return;
        var cost = RestoreRoomRenderer.Cost(_currentSelectedMuseumRoomIndex);
        if (CurrencyManager.Instance?.DoCurrencyOperation(GameDataOperations.Decrease, GameDataProperties.Gold, cost) != true) return;
        AudioManager.Instance?.GetSoundEffect("ConstructRoom");
        Manager.UpdateMuseumRoom(_currentMuseumRoom.Id, _currentSelectedMuseumRoomIndex == 0 ? MuseumCategory.Entrance : MuseumCategory.Default);
        RenderCurrentRoom();
    }

    /// <summary>Gives the room shown a subject, by name. The room is emptied: its pieces go back to the player's storage.</summary>
    public void SetCategoryCurrentRoom(string category)
    {
        if (!Enum.TryParse<MuseumCategory>(category, out var museumCategory))
        {
            Logger.LogError("No museum category is called " + category);
            return;
        }
        AudioManager.Instance?.GetSoundEffect("ConstructRoom");
        Manager.UpdateMuseumRoom(_currentMuseumRoom.Id, museumCategory);
        RenderCurrentRoom();
    }

    /// <summary>True when choosing a new subject would take pieces down, so the player is asked first.</summary>
    public bool CurrentRoomShowsPieces() => _currentMuseumRoom.PlacedItems.Values.Any(item => GuardClauses.IsNotNullOrEmpty(item.Id));

    /// <summary>The subject chooser for the room shown.</summary>
    public void OpenSubjectChooser() => SubjectChooser?.Open(this);

    /// <summary>The collection overview, which the footer's catalogue button opens.</summary>
    public void OpenCollectionOverview() => Status?.EnableMuseumStatus();

    private void ShowCard(string itemId) => Card?.Show(itemId);

    public bool OnKeyDown(KeyPress key)
    {
        // A button holding focus unseen is shown first rather than pressed by surprise.
        if (key.Key is KeyPress.Enter or KeyPress.Space && !World.Ui.Focus.RingVisible && World.Ui.Focus.Focused is { } held)
        {
            World.Ui.Focus.Focus(held);
            return true;
        }
        if (_isInEditMode || key.IsRepeat || !Manager.EnableRoomDirections) return false;
        RoomMovementDirection? direction = key.Key switch
        {
            KeyPress.Up => RoomMovementDirection.Top,
            KeyPress.Down => RoomMovementDirection.Botton,
            KeyPress.Left => RoomMovementDirection.Left,
            KeyPress.Right => RoomMovementDirection.Right,
            _ => null,
        };
        if (direction is not { } way) return false;
        var before = _currentSelectedMuseumRoomIndex;
        MoveToRoom(way);
        return before != _currentSelectedMuseumRoomIndex;
    }
}
