/*
 * Shows a modal sheet naming the saved picture, with buttons to open its folder or close the
 * sheet. Open builds the tree inactive, collects the created controls through callbacks, fills in
 * the component and only then shows it. A new screen is built for each picture, since closing
 * destroys the old one.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Share;

/// <summary>Says where the museum's picture went, with a button that opens that folder.</summary>
public sealed class ShareResultScreen : Screen
{
    private static readonly PanelStyle s_sheet = new(Palette.DeepBurgundy, CornerRadius: 44);

    public string Folder { get; private set; } = "";
    public Label? Message { get; private set; }
    public Button? OpenFolderButton { get; private set; }

    public static ShareResultScreen Open(GameScene scene, string picture)
    {
        // Set during the build; the button handlers read screen when clicked, by which time it is
        // assigned.
        ShareResultScreen screen = null!;
        Label message = null!;
        Button open = null!, close = null!;
        var styles = TavelinStyleSheet.Current;
        new Engine.UI.Builder.Layer("ShareResultCanvas", UiLayer.Popups, OrderInLayer: 1)
        {
            Children =
            {
                new Panel("Backdrop", new PanelStyle(Palette.Ink.WithAlpha(0.68f))),
                new Panel("Sheet", s_sheet)
                {
                    At = At.Center(940, 900),
                    Children =
                    {
                        LocalizedLabel.Element("Title", "share.title", Theme.Heading) with { At = At.Top(50, 860, 110) },
                        new Text("Text", LocalizationHelper.Get("share.text", picture), Theme.Note) { At = At.Top(180, 860, 380), Ref = l => message = l },
                        new TavelinBtn("OpenFolder", "share.open_folder", styles.Button("Secondary"), () => screen.OpenFolder())
                            { At = At.Bottom(200, 700, 120), Ref = b => open = b },
                        new TavelinBtn("Close", "common.close", styles.Button("Primary"), () => screen.Close())
                            { At = At.Bottom(50, 700, 120), Ref = b => close = b },
                    },
                },
            },
            Active = false,
            Setup = node => screen = node.AddComponent<ShareResultScreen>(),
        }.Build(scene);
        // The directory part of the path, so "pictures/museum.png" gives "pictures". A root path
        // has no directory and yields null, which becomes the empty text.
        screen.Folder = Path.GetDirectoryName(picture) ?? "";
        screen.Message = message;
        screen.OpenFolderButton = open;
        screen.DefaultFocus = close;
        // Runs after the folder and the default focus are set, so the screen is complete when it
        // appears.
        screen.Open();
        return screen;
    }

    protected override void Awake()
    {
        Modal = true;
        DestroyOnClose = true;
    }

    public void OpenFolder() => World.Platform.OpenUrl(Folder);
}
