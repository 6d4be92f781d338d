/*
 * Builds two museum dialogs on one canvas: the card of a single piece, and the chooser of a room's
 * subject with its confirming question. Build returns both components, which
 * MuseumViewLayout.Build takes as arguments, so this has to run before it. Each dialog starts from
 * an inactive root made by Modal, with a PopUpScreen on it. Its component is added before the
 * panel is built, because the panel's Ref callbacks write to it and the buttons call its methods.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.Scenes;

/// <summary>The museum's own modal panels, in the popup look: a piece's card, the subject chooser and its question.</summary>
internal static class MuseumDialogsLayout
{
    public static (PieceCard Card, SubjectChooser Subjects) Build(GameScene scene)
    {
        // Order 10 is higher than the 5 of MuseumStatus and the 1 of MenusCanvas on the same
        // UiLayer.Screens.
        var canvas = new Layer("MuseumDialogs", UiLayer.Screens, OrderInLayer: 10).Build(scene);
        return (Card(canvas), Subjects(canvas));
    }

    private static Node Modal(Node canvas, string name, out PopUpScreen screen)
    {
        var root = new Panel(name, new PanelStyle(Palette.Ink.WithAlpha(0.68f))) { Active = false }.Build(canvas);
        screen = root.AddComponent<PopUpScreen>();
        return root;
    }

    private static PieceCard Card(Node canvas)
    {
        var root = Modal(canvas, "PieceCard", out var screen);
        var card = root.AddComponent<PieceCard>();
        card.Screen = screen;
        screen.Back = card.Close;
        // The Ref callbacks run while Build creates the elements and leave the references on the
        // card. The picture starts at zero alpha and the texts empty, so the layout alone shows no
        // piece.
        Panel(At.Center(900, 1280),
            MuseumPanels.TitleRibbon("museum.card.title", 700),
            new Panel("Well", Shapes.Well)
            {
                At = At.Top(110, 520, 520),
                Children = { new Panel("Picture", new PanelStyle(Color.White.WithAlpha(0))) { At = At.Fill(30), Ref = image => { image.PreserveAspect = true; card.Picture = image; } } },
            },
            new Text("Name", "", TypeScale.HeadingInk) { At = At.Top(650, 800, 80), Ref = label => card.NameText = label },
            new Text("Rarity", "", new TextStyle(TypeScale.Caption, Palette.Burgundy, TypeScale.Bold)) { At = At.Top(735, 800, 50), Ref = label => card.RarityText = label },
            new Text("Kind", "", TypeScale.CaptionInk) { At = At.Top(785, 800, 50), Ref = label => card.KindText = label },
            new Text("Note", "", TypeScale.BodyInk with { Alignment = TextAlignment.Center }) { At = At.Top(855, 780, 200), Ref = label => card.NoteText = label },
            ButtonRow(420, Button("Close", "common.close", "Primary", b => card.CloseButton = b, card.Close))).Build(root);
        return card;
    }

    private static SubjectChooser Subjects(Node canvas)
    {
        var chooserRoot = Modal(canvas, "SubjectChooser", out var chooserScreen);
        var chooser = chooserRoot.AddComponent<SubjectChooser>();
        chooser.ChooserScreen = chooserScreen;
        chooserScreen.Back = chooser.Cancel;
        var grid = new Box("Subjects") { At = At.Top(170, 870, 5 * 150) };
        for (var i = 0; i < SubjectChooser.Subjects.Length; i++)
        {
            var subject = SubjectChooser.Subjects[i];
            // Two columns, filled row by row: i = 3 gives row 1, column 1, so the button sits at
            // (450, 150). The steps leave gaps of 30, and the grid's height of 5 * 150 holds ten
            // subjects.
            var (row, column) = (i / 2, i % 2);
            // Add runs as each button is built. MuseumViewLayout takes entry 0 as the first
            // subject, so the order matters.
            grid.Children.Add(Button(subject.ToString(), RoomCaption.SubjectKey(subject), "Secondary", chooser.SubjectButtons.Add, () => chooser.Choose(subject))
                with { At = At.TopLeft(column * 450, row * 150, 420, 120) });
        }
        Panel(At.Center(980, 1180),
            MuseumPanels.TitleRibbon("museum.choose_subject", 720),
            LocalizedLabel.Element("Hint", "museum.subject.hint", TypeScale.BodyInk) with { At = At.Top(90, 820, 60) },
            grid,
            ButtonRow(420, Button("Cancel", "popup.not_now", "Secondary", _ => { }, chooser.Cancel))).Build(chooserRoot);

        // The question is a second modal, but it belongs to the same SubjectChooser, which holds
        // both screens. Back does the same here as the Keep button.
        var confirmRoot = Modal(canvas, "SubjectConfirm", out var confirmScreen);
        chooser.ConfirmScreen = confirmScreen;
        confirmScreen.Back = chooser.KeepSubject;
        Panel(At.Center(860, 640),
            Ribbon("museum.subject_change.title"),
            LocalizedLabel.Element("Description", "museum.subject_change.text", TypeScale.BodyInk) with { At = Inset(70, 110, 70, 230) },
            ButtonRow(760,
                Button("Keep", "museum.subject_change.keep", "Secondary", _ => { }, chooser.KeepSubject),
                Button("Change", "museum.subject_change.confirm", "Primary", b => chooser.ConfirmButton = b, chooser.Apply))).Build(confirmRoot);
        return chooser;
    }
}
