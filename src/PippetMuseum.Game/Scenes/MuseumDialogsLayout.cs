using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Museum;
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
        var canvas = new Layer("MuseumDialogs", UiLayer.Screens, OrderInLayer: 10).Build(scene);
        return (Card(canvas), Subjects(canvas));
    }

    private static Node Modal(Node canvas, string name, Action? back, out PopUpScreen screen)
    {
        var root = new Panel(name, new PanelStyle(Palette.Ink.WithAlpha(0.68f))) { Active = false }.Build(canvas);
        screen = root.AddComponent<PopUpScreen>();
        screen.Back = back;
        return root;
    }

    private static PieceCard Card(Node canvas)
    {
        var root = Modal(canvas, "PieceCard", null, out var screen);
        var card = root.AddComponent<PieceCard>();
        card.Screen = screen;
        screen.Back = card.Close;
        Panel(At.Center(900, 1280),
            MuseumPanels.TitleRibbon("Curator's card", 700),
            new Panel("Well", Shapes.Well)
            {
                At = At.Top(110, 520, 520),
                Children = { new Picture("Picture", "Items/Museum/Reception.png") { At = At.Fill(30), Ref = image => card.Picture = image } },
            },
            new Text("Name", "", TypeScale.HeadingInk) { At = At.Top(650, 800, 80), Ref = label => card.NameText = label },
            new Text("Rarity", "", new TextStyle(TypeScale.Caption, Palette.Burgundy, TypeScale.Bold)) { At = At.Top(735, 800, 50), Ref = label => card.RarityText = label },
            new Text("Kind", "", TypeScale.CaptionInk) { At = At.Top(785, 800, 50), Ref = label => card.KindText = label },
            new Text("Note", "", TypeScale.BodyInk with { Alignment = TextAlignment.Center }) { At = At.Top(855, 780, 200), Ref = label => card.NoteText = label },
            ButtonRow(420, Button("Close", "Close", "Primary", b => card.CloseButton = b, card.Close))).Build(root);
        return card;
    }

    private static SubjectChooser Subjects(Node canvas)
    {
        var chooserRoot = Modal(canvas, "SubjectChooser", null, out var chooserScreen);
        var chooser = chooserRoot.AddComponent<SubjectChooser>();
        chooser.ChooserScreen = chooserScreen;
        chooserScreen.Back = chooser.Cancel;
        var grid = new Box("Subjects") { At = Inset(60, 130, 60, 250) };
        for (var i = 0; i < SubjectChooser.Subjects.Length; i++)
        {
            var subject = SubjectChooser.Subjects[i];
            var (row, column) = (i / 3, i % 3);
            grid.Children.Add(Button(subject.ToString(), PieceCard.SubjectName(subject, ""), "Secondary", chooser.SubjectButtons.Add, () => chooser.Choose(subject))
                with { At = At.TopLeft(column * 270, row * 180, 250, 150) });
        }
        Panel(At.Center(940, 980),
            MuseumPanels.TitleRibbon("Choose a subject", 720),
            new Text("Hint", "What will this room show?", TypeScale.BodyInk) { At = At.Top(80, 820, 60) },
            grid,
            ButtonRow(420, Button("Cancel", "Not now", "Secondary", _ => { }, chooser.Cancel))).Build(chooserRoot);

        var confirmRoot = Modal(canvas, "SubjectConfirm", null, out var confirmScreen);
        chooser.ConfirmScreen = confirmScreen;
        confirmScreen.Back = chooser.KeepSubject;
        Panel(At.Center(860, 640),
            Ribbon("A new subject?"),
            new Text("Description", "This room shows pieces: its pieces go back to your storage, ready to place again.", TypeScale.BodyInk) { At = Inset(70, 110, 70, 230) },
            ButtonRow(760,
                Button("Keep", "Keep it", "Secondary", _ => { }, chooser.KeepSubject),
                Button("Change", "Change", "Primary", b => chooser.ConfirmButton = b, chooser.Apply))).Build(confirmRoot);
        return chooser;
    }
}
