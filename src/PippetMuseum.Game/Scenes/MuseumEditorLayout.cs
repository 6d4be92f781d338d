/*
 * Lays out the room editor on its own canvas: a numbered button for each slot, the Subject and
 * Done buttons, and a chooser panel for the piece in a slot. MuseumInventoryUI is added before
 * these elements, because they bind clicks to its methods and leave their references in its fields
 * through Ref. Subject, Done and Back call the MuseumRenderer instead. Buttons that need to be
 * found by UIElement also go into UIDatabaseManager's dictionary, with their group. The editor's
 * root starts inactive, and so does the chooser within it.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.Scenes;

/// <summary>The slot editor over the raised room: a numbered button on each slot, and the chooser along the bottom.</summary>
internal static class MuseumEditorLayout
{
    /// <summary>
    /// Registry keys by zero-based slot index. There are five for the seven slots of MostSlots, so
    /// the buttons labelled 6 and 7 get no registry entry.
    /// </summary>
    private static readonly UIElement[] s_slotElements = [UIElement.Space1BT, UIElement.Space2BT, UIElement.Space3BT, UIElement.Space4BT, UIElement.Space5BT];

    public static MuseumInventoryUI Build(GameScene scene, MuseumRenderer renderer, UIDatabaseManager ui)
    {
        var canvas = new Layer("RoomEditor", UiLayer.Screens).Build(scene);
        var root = new Box("Editor") { Active = false }.Build(canvas);
        var screen = root.AddComponent<PopUpScreen>();
        screen.Back = renderer.ToggleEditMode;
        var body = new Box("Body").Build(root);
        var inventory = body.AddComponent<MuseumInventoryUI>();
        inventory.EditorScreen = screen;
        // The renderer's TopPosition is this same offset, so the slot buttons and the raised room
        // work from one figure. Changing it for only one of them would part the buttons from their
        // slots.
        inventory.SlotsOffset = MuseumViewLayout.EditModeOffset;
        inventory.SlotEditNormalState = Color.White;
        inventory.SlotEditChosenState = Palette.Gold;
        var style = TavelinStyleSheet.Current;

        for (var i = 0; i < MuseumViewLayout.MostSlots; i++)
        {
            // The lambdas of a for loop share its variable, and a click comes after the loop has
            // ended, so with i each button would pass 7. The copy is separate for each turn: the
            // button labelled 3 passes 2.
            var slot = i;
            new TavelinBtn("Slot" + (i + 1), (i + 1).ToString(), style.Button("Secondary"), () => inventory.ConfigureAndOpenMenu(slot))
            {
                // All the buttons start at the parent's top left corner. The pivot is the button's
                // centre, so a position given to it later is where its middle goes.
                At = new At(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(120, 110)),
                Ref = button =>
                {
                    // Buttons are built in slot order, so the index in SlotsEdits is the slot's
                    // index.
                    inventory.SlotsEdits.Add(button);
                    if (slot < s_slotElements.Length) ui.ITavelinDict[s_slotElements[slot]] = (button, UIGroup.EditSlot);
                },
            }.Build(body);
        }

        new TavelinBtn("Subject", "Subject", style.Button("Secondary"), renderer.OpenSubjectChooser) { At = Corner(0, 40, 60, 320, 130) }.Build(body);
        new TavelinBtn("Done", "Done", style.Button("Primary"), renderer.ToggleEditMode)
        {
            // For side 1, Corner negates the inset: Done ends 40 short of the right edge, opposite
            // Subject, which starts 40 from the left.
            At = Corner(1, 40, 60, 280, 130),
            Ref = button => ui.ITavelinDict[UIElement.EditRoomBackBT] = (button, UIGroup.EditSlot),
        }.Build(body);

        // The anchors span the parent's width, so the width of -40 is an inset of 20 on each side;
        // the panel ends 20 above the bottom. The side wells (130 + 170 / 2) and the main well (80
        // + 270 / 2) share a centre line at 215. The Empty text runs from 120 to 360, across the
        // main well, so it needs the wells' place.
        var panel = Panel(new At(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(-40, 600)),
            MuseumPanels.TitleRibbon("Slot 1", 440, label => inventory.SlotName = label),
            Well("Left", new At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-300, 130), new Vector2(170, 170)), image => inventory.LeftIcon = image),
            Well("Main", At.Top(80, 270, 270), image => inventory.MainIcon = image),
            Well("Right", new At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(300, 130), new Vector2(170, 170)), image => inventory.RightIcon = image),
            new TavelinBtn("Previous", "", style.Button("Secondary"), inventory.PreviousItem)
            {
                At = new At(new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(24, 150), new Vector2(100, 130)),
                Icon = "Icons/Arrow_Left.png",
                Ref = button => { inventory.LeftButton = button; ui.ITavelinDict[UIElement.LeftInventoryBT] = (button, UIGroup.Inventory); },
            },
            new TavelinBtn("Next", "", style.Button("Secondary"), inventory.NextItem)
            {
                At = new At(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 150), new Vector2(100, 130)),
                Icon = "Icons/Arrow_Right.png",
                Ref = button => { inventory.RightButton = button; ui.ITavelinDict[UIElement.RightInventoryBT] = (button, UIGroup.Inventory); },
            },
            new Text("ItemName", "", TypeScale.HeadingInk with { Wrap = false }) { At = At.Top(342, 900, 64), Ref = label => inventory.MainNameItem = label },
            new Text("Empty", "Nothing to place yet. Pieces you buy in the store wait here for a slot.", TypeScale.BodyInk)
                { At = At.Top(120, 820, 240), Ref = label => inventory.NothingToPlaceText = label },
            new Text("SameCategory", "This piece belongs in a room of its own subject.", new TextStyle(TypeScale.Caption, Palette.Burgundy, TypeScale.Bold))
                { At = At.Bottom(30, 440, 160), Ref = label => inventory.NeedToBeSameCategoryText = label },
            new TavelinBtn("Remove", "Take down", style.Button("Secondary"), inventory.RemoveItemFromSlot)
                { At = BottomCorner(0, 50, 50, 320, ButtonHeight), Ref = button => inventory.RemoveItemButton = button },
            new TavelinBtn("Confirm", "Place", style.Button("Primary"), inventory.ConfirmSlotOperation)
            {
                At = BottomCorner(1, 50, 50, 320, ButtonHeight),
                Ref = button => { inventory.ConfirmItemButton = button; ui.ITavelinDict[UIElement.EditRoomConfirmItemBT] = (button, UIGroup.Inventory); },
            },
            new Row("Wallet", 12)
            {
                At = new At(new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(40, 20), new Vector2(300, 60)),
                Align = LayoutAlignment.Left,
                Children =
                {
                    new Picture("GoldIcon", "Icons/Gold.png") { Width = 56 },
                    new Text("Gold", "0", TypeScale.CaptionInk with { Wrap = false, Alignment = TextAlignment.Left }) { Width = 100, Ref = label => inventory.GoldCount = label },
                    new Picture("TicketsIcon", "Icons/Tickets.png") { Width = 56 },
                    new Text("Tickets", "0", TypeScale.CaptionInk with { Wrap = false, Alignment = TextAlignment.Left }) { Width = 80, Ref = label => inventory.TicketsCount = label },
                },
            });
        // The with expression makes a copy of the element that is switched off, so it has to come
        // before Build. Only the chooser starts hidden this way; the slot buttons beside it follow
        // the editor's root.
        var chooser = (panel with { Active = false }).Build(body);
        inventory.ParentTavelinCanvasGroup = chooser;
        return inventory;
    }

    /// <summary>A top corner of the parent, left (0) or right (1), inset by (x, y).</summary>
    private static At Corner(float side, float x, float y, float width, float height) =>
        new(new Vector2(side, 0), new Vector2(side, 0), new Vector2(side, 0), new Vector2(side == 0 ? x : -x, y), new Vector2(width, height));

    /// <summary>A bottom corner of the parent, left (0) or right (1), inset by (x, y).</summary>
    private static At BottomCorner(float side, float x, float y, float width, float height) =>
        new(new Vector2(side, 1), new Vector2(side, 1), new Vector2(side, 1), new Vector2(side == 0 ? x : -x, -y), new Vector2(width, height));

    /// <summary>
    /// PreserveAspect is set before the caller's callback receives the image, so an icon is not
    /// distorted to fill its square. The inset of 14 leaves 142 of a well of 170, and the icon
    /// starts clear.
    /// </summary>
    private static Panel Well(string name, At at, Action<Image> iconRef) => new(name, Shapes.Well)
    {
        At = at,
        Children = { new Panel("Icon", new PanelStyle(Color.Clear)) { At = At.Fill(14), Ref = image => { image.PreserveAspect = true; iconRef(image); } } },
    };
}
