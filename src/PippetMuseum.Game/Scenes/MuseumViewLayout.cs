/*
 * Puts the museum view together and returns the MuseumRenderer that runs it. Build makes the
 * canvas, gives the renderer the card, subject chooser and overview that were built earlier, and
 * then fills it in three steps. BuildRoom makes the parts that move with the room, BuildControls
 * makes the buttons and groups that stay put on the canvas, and MuseumEditorLayout adds the editor
 * on a canvas of its own. Ref callbacks leave the parts on the renderer, and buttons looked up by
 * UIElement are entered in UIDatabaseManager too. The canvas is switched on last.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using System.Numerics;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.Scenes;

/// <summary>
/// The museum view: the room's layers and slots, Pippet, the room's title, the ways out, the edit button, the
/// rebuilding of a ruin and the subject of a plain room; above it the slot editor with its chooser.
/// </summary>
internal static class MuseumViewLayout
{
    /// <summary>
    /// The room and the editor both loop up to this number, so the item renderer and the edit
    /// button at one index belong to the same slot.
    /// </summary>
    public const int MostSlots = 7;
    public const string PlinthAddress = "Museum/Plinth.png";

    /// <summary>How far the room slides up in edit mode, to leave the chooser the bottom of the screen.</summary>
    public static readonly Vector2 EditModeOffset = new(0, -430);

    /// <summary>
    /// Vertical offsets count downwards, so -120 puts the side arrows above the middle of the view.
    /// </summary>
    private static readonly (RoomMovementDirection Way, UIElement Element, At At)[] s_ways =
    [
        (RoomMovementDirection.Top, UIElement.ChangeRoomNorthBT, At.Top(395, 150, 110)),
        (RoomMovementDirection.Botton, UIElement.ChangeRoomSouthBT, At.Bottom(240, 150, 110)),
        (RoomMovementDirection.Left, UIElement.ChangeRoomLeftBT, new At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, -120), new Vector2(120, 150))),
        (RoomMovementDirection.Right, UIElement.ChangeRoomRightBT, new At(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, -120), new Vector2(120, 150))),
    ];

    public static MuseumRenderer Build(GameScene scene, UIDatabaseManager ui, PieceCard card, SubjectChooser subjects, MuseumStatusUI status)
    {
        // Kept inactive until the end of Build, so the view is not on show while its references
        // are still being set.
        var canvas = new Layer("MuseumCanvas", UiLayer.Museum) { Active = false }.Build(scene);
        var renderer = canvas.AddComponent<MuseumRenderer>();
        renderer.Card = card;
        renderer.SubjectChooser = subjects;
        // The guidance points at the first subject when a new room is rebuilt.
        if (subjects.SubjectButtons.Count > 0) ui.ITavelinDict[UIElement.FirstSubjectBT] = (subjects.SubjectButtons[0], UIGroup.Main);
        renderer.Status = status;
        renderer.CenterPosition = Vector2.Zero;
        renderer.TopPosition = EditModeOffset;
        BuildRoom(canvas, renderer);
        BuildControls(canvas, renderer, ui);
        // The editor binds to the renderer's methods while it is being built. Inventory is set
        // only when that call returns, so the editor's Build cannot rely on it.
        renderer.Inventory = MuseumEditorLayout.Build(scene, renderer, ui);
        canvas.AddComponent<VibrationShakeView>();
        canvas.AddComponent<MuseumMusic>();
        canvas.SetActive(true);
        return renderer;
    }

    private static void BuildRoom(Node canvas, MuseumRenderer renderer)
    {
        // Layers, slots, Pippet and the title banner all hang from View, so moving this one node
        // moves them together. The order in which they are built is their order as siblings, so
        // moving a step here changes that order.
        var view = new Box("View").Build(canvas);
        renderer.View = view;
        // Only the wall starts with a colour of its own; the other layers are transparent as
        // built. Each image is stored under its layer, which is how the renderer finds it again.
        var clear = new PanelStyle(Color.White.WithAlpha(0));
        foreach (var layer in MuseumLayerAddress.Drawn)
            new Panel(layer.ToString(), layer == MuseumLayers.Wall ? new PanelStyle(Palette.Cream) : clear) { PassesPointer = true, Ref = image => renderer.MuseumSpriteRenderesLayers[layer] = image }.Build(view);
        var slots = new Box("Slots").Build(view);
        for (var i = 0; i < MostSlots; i++) Slot(slots, i, renderer);
        renderer.PippetRenderer = PippetRenderer.AddTo(view);
        new Panel("Banner", Theme.Banner)
        {
            At = At.Top(210, 640, 170),
            PassesPointer = true,
            Children =
            {
                new Text("RoomTitle", "", new TextStyle(TypeScale.Title, Palette.Cream, TypeScale.Bold) { MinSize = TypeScale.Heading, Wrap = false }) { At = At.Top(14, 600, 84), Ref = label => renderer.RoomTitleText = label },
                new Text("RoomSubtitle", "", new TextStyle(TypeScale.Caption, Palette.Gold, TypeScale.Bold)) { At = At.Top(100, 600, 54), Ref = label => renderer.RoomSubtitleText = label },
            },
        }.Build(view);
    }

    /// <summary>
    /// The slot's pivot is its bottom centre, so its position is the point the piece stands on. As
    /// built, each slot is a 200 square at the parent's top left corner, and differs from the
    /// others only in name and index.
    /// </summary>
    private static void Slot(Node slots, int index, MuseumRenderer renderer)
    {
        // Assigned by the Ref callbacks during Build, and so read only after it.
        Image plinth = null!, piece = null!;
        var node = new Box("Slot" + (index + 1))
        {
            At = new At(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(200)),
            Children =
            {
                new Picture("Plinth", PlinthAddress)
                {
                    // The plinth is fixed to the slot's bottom centre with no size, so it shows
                    // nothing until it is given one. It is no raycast target, which leaves presses
                    // to the piece.
                    At = new At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero),
                    Stretch = true,
                    Ref = image => { plinth = image; image.RaycastTarget = false; },
                },
                new Panel("Piece", new PanelStyle(Color.Clear))
                {
                    At = new At(Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero),
                    Ref = image => { piece = image; image.PreserveAspect = true; },
                },
            },
        }.Build(slots);
        var slot = node.AddComponent<MuseumItemRenderer>();
        slot.SpriteRenderer = piece;
        slot.Plinth = plinth;
        // The loader and the button go on the piece's node, not the slot's, so the picture itself
        // is what is pressed.
        slot.Loader = piece.Node.AddComponent<SpriteLoader>();
        slot.Button = piece.Node.AddComponent<Button>();
        // Only the third colour differs from white, so the piece darkens to 0.88 in a single
        // button state.
        slot.Button.Colors = new ColorTint(Color.White, Color.White, new Color(0.88f, 0.88f, 0.88f), Color.White);
        // The index counts from 0 and the node's name from 1: Slot1 is entry 0.
        renderer.MuseumItemRenderers[index] = slot;
    }

    private static void BuildControls(Node canvas, MuseumRenderer renderer, UIDatabaseManager ui)
    {
        var style = TavelinStyleSheet.Current;
        var ways = new Box("RoomMovementButtons").Build(canvas);
        renderer.RoomMovementButtonsCanvasGroup = ways;
        foreach (var (way, element, at) in s_ways)
            new TavelinBtn(way.ToString(), "", style.Button("Secondary"), () => renderer.MoveToRoom(way))
            {
                // The icon's path is made from the enum member's name, such as
                // Icons/Arrow_Left.png for Left. Renaming a member of RoomMovementDirection
                // therefore changes the file that is asked for.
                At = at,
                Icon = "Icons/Arrow_" + way + ".png",
                Ref = button => { renderer.RoomMovementButtons.Add(button); ui.ITavelinDict[element] = (button, UIGroup.ChangeRoom); },
            }.Build(ways);

        new TavelinBtn("EditButton", "museum.edit", style.Button("Primary"), renderer.ToggleEditMode)
        {
            // Under the room's title, above the paintings and clear of the quest banner.
            At = At.TopLeft(40, 400, 250, 130),
            Icon = "Icons/Edit.png",
            Ref = button => { renderer.EditButton = button; ui.ITavelinDict[UIElement.EditRoomBT] = (button, UIGroup.EditRoom); },
        }.Build(canvas);

        // Like the restore box below, this group starts inactive, and the renderer holds its node
        // to be able to show it.
        var chooser = new Box("ChooseCategoryRoom") { At = At.Bottom(430, 700, 140), Active = false }.Build(canvas);
        renderer.ChooseCategoryRoomCanvasGroup = chooser;
        new TavelinBtn("ChooseSubject", "museum.choose_subject", style.Button("Reward"), renderer.OpenSubjectChooser)
        {
            Ref = button => ui.ITavelinDict[UIElement.ChooseSubjectBT] = (button, UIGroup.Main),
        }.Build(chooser);

        var restorer = new Box("Restore") { At = At.Center(760, 560, 0, 60), Active = false }.Build(canvas);
        renderer.RestoreButtonGroup = restorer;
        // Added before the panel is built, because the Ref callbacks fill its fields and the
        // button binds to its Restore_OnClick. The component and the renderer hold each other, so
        // both links are set here.
        var restore = restorer.AddComponent<RestoreRoomRenderer>();
        restore.MuseumRenderer = renderer;
        renderer.RestorerRoomRenderer = restore;
        Panel(At.Fill(),
            MuseumPanels.TitleRibbon("museum.ruin.title", 520),
            LocalizedLabel.Element("Story", "museum.ruin.text", TypeScale.BodyInk) with { At = At.Top(90, 660, 170) },
            new Row("Price", 16)
            {
                At = At.Top(270, 400, 90),
                Children =
                {
                    new Picture("Gold", "Icons/Gold.png") { Width = 84 },
                    new Text("Cost", "", TypeScale.NumberInk with { Size = TypeScale.Title }) { Width = 220, Ref = label => restore.CostText = label },
                },
            },
            LocalizedLabel.Element("NeedsGold", "museum.ruin.needs_gold", TypeScale.CaptionInk) with { At = At.Bottom(90, 720, 60), Ref = label => restore.NeedsGoldText = label },
            ButtonRow(420, Button("RestoreButton", "museum.rebuild", "Reward", button =>
            {
                // The button is needed twice: by the restore component, and by the registry, which
                // lists it under the RestoreRoom group.
                restore.RestoreRoomTavelinButton = button;
                ui.ITavelinDict[UIElement.RestoreBT] = (button, UIGroup.RestoreRoom);
            }, restore.Restore_OnClick))).Build(restorer);
    }
}
