/*
 * Builds in code the scene that the game session asks for first. Build makes the camera, the
 * loading screen and the splash, then a Systems node whose bootstrap component is handed its
 * managers and the loading UI by direct reference. The screens are made before that node because
 * the wiring at the end needs them. Both screens go through one shared helper that makes them
 * modal. GameSession later reaches the loading screen through the bootstrap to judge when the
 * player can play.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Bootstrap;
using PippetMuseum.Game.Manager.Camera;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Loading;
using PippetMuseum.Game.UI.Splash;

using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.Scenes;

/// <summary>The first scene: the camera, the bootstrap with its three managers, the loading screen and the splash.</summary>
public static class BootstrapScene
{
    public static void Build(GameScene scene)
    {
        var cameraNode = scene.CreateRoot("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.BackgroundColor = Palette.DarkBrown;

        // Made before the systems because the bootstrap and the presenter below take these two as
        // references.
        var loading = BuildLoadingScreen(scene);
        var splash = BuildSplash(scene);

        var systems = scene.CreateRoot("Systems");
        systems.AddComponent<Logger>();
        var sceneLoader = systems.AddComponent<SceneLoadManager>();
        var cameraManager = systems.AddComponent<CameraManager>();
        cameraManager.MainCamera = camera;
        var files = systems.AddComponent<FilesManager>();
        var bootstrap = systems.AddComponent<BootstrapManager>();
        // These three managers are wired here and are not named in GameComposition.StartupOrder,
        // which starts after them. A manager the bootstrap needs before that sequence has to be
        // added on this node and assigned here.
        bootstrap.SceneLoadManager = sceneLoader;
        bootstrap.CameraManager = cameraManager;
        bootstrap.FilesManager = files;
        bootstrap.LoadingUI = loading;

        // The presenter must sit on the same node as the LoadingUI: GameSession looks it up
        // through the bootstrap's LoadingUI.Node, and counts a missing presenter as already handed
        // over, which would end loading as soon as the museum scene is loaded.
        var presenter = loading.Node.AddComponent<LoadingScreenPresenter>();
        presenter.Splash = splash;
    }

    /// <summary>The loading screen with its typed references set; the bootstrap drives it.</summary>
    public static LoadingUI BuildLoadingScreen(GameScene scene)
    {
        // Filled by the Ref callbacks while the layer is built, so they are null until
        // Build(scene) returns; null! only quiets the compiler. A panel that loses its Ref leaves
        // a null in the LoadingUI below.
        Label caption = null!, percentage = null!, version = null!, notice = null!;
        Image background = null!, fill = null!, noticePanel = null!;
        // At.Top takes the offset, width and height, so rows can be checked by adding: the title
        // at 340 is 160 high and ends at 500, where the subtitle starts. The notice ends at 1110 +
        // 220 = 1330, clear of the loading text at 1390. The caption and percentage are formatted
        // for zero by LoadingUI's own methods, so the first frame matches later updates.
        var canvas = new Layer("LoadingCanvas", UiLayer.Screens)
        {
            Children =
            {
                new Panel("Background", new PanelStyle(Palette.Burgundy)) { Ref = image => background = image },
                new Panel("Shade", new PanelStyle(Palette.Ink.WithAlpha(0.35f))),
                LocalizedLabel.Element("Title", "game.title", Theme.Hero) with { At = At.Top(340, 1000, 160) },
                LocalizedLabel.Element("Subtitle", "splash.subtitle", Theme.Subtitle) with { At = At.Top(500, 1000, 80) },
                new Panel("SaveNotice", Theme.Banner)
                {
                    At = At.Top(1110, 980, 220),
                    Active = false,
                    Ref = image => noticePanel = image,
                    Children = { new Text("Text", "", Theme.Note) { At = At.Fill(24), Ref = label => notice = label } },
                },
                new Text("LoadingText", LoadingUI.LoadingText(0), Theme.Status) { At = At.Top(1390, 820, 80), Ref = label => caption = label },
                new Bar("BarBack", Theme.BarBack, Theme.BarFill) { At = At.Top(1492, 820, 56), Ref = image => fill = image },
                new Text("Percentage", LoadingUI.FormatPercent(0), Theme.Value) { At = At.Top(1575, 820, 70), Ref = label => percentage = label },
                new Text("Version", "", Theme.Small) { At = At.BottomRight(40, 30, 400, 60), Ref = label => version = label },
            },
        }.Build(scene);
        CoverWhatIsBelow(canvas);

        var ui = canvas.AddComponent<LoadingUI>();
        ui.TopLoadingText = caption;
        ui.PercentageText = percentage;
        ui.VersionText = version;
        ui.FillBar = fill;
        ui.LoadingBackground = background;
        // The notice starts inactive and with empty text, so showing one takes both references:
        // the label for the words and the panel to make it visible.
        ui.NoticeText = notice;
        ui.NoticePanel = noticePanel;
        return ui;
    }

    private static SplashArtManager BuildSplash(GameScene scene)
    {
        // Placed on the Overlays layer, while the loading screen is on Screens, so the two are
        // separate canvases and can close independently.
        var canvas = new Layer("SplashCanvas", UiLayer.Overlays)
        {
            Children =
            {
                new Panel("Backdrop", new PanelStyle(Palette.Cream)),
                LocalizedLabel.Element("Logo", "game.title", Theme.Logo) with { At = At.Center(1000, 170, y: -60) },
                LocalizedLabel.Element("Tagline", "loading.tagline", Theme.Tagline) with { At = At.Center(1000, 80, y: 70) },
            },
        }.Build(scene);
        // The helper sets the transition to None, so the fade has to be assigned after this call.
        // The loading screen ignores the returned Screen and keeps None.
        var screen = CoverWhatIsBelow(canvas);
        // It goes with a short fade that lets taps through at once, whether it ran its course or the game was ready first.
        screen.Transition = ScreenTransition.Fade;
        screen.TransitionSeconds = 0.25f;
        var group = canvas.AddComponent<CanvasGroup>();
        // The whole canvas, backdrop included, starts fully transparent; the SplashArtFade below
        // receives this group to control it.
        group.Alpha = 0;

        var fade = canvas.AddComponent<SplashArtFade>();
        fade.CanvasGroup = group;
        fade.TransitionDuration = 0.6f;
        fade.DisplayDuration = 1.2f;
        var entry = canvas.AddComponent<SplashArtController>();

        var manager = canvas.AddComponent<SplashArtManager>();
        manager.SplashArtSequenceList = [entry];
        manager.TimeBetweenSplashes = 0.2f;
        // Ending through the screen's own Close makes the 0.25 second fade set above apply.
        manager.OnFinishedSplashes = screen.Close;
        return manager;
    }

    /// <summary>Start-up screens take every tap and key until they go, and no back action closes them.</summary>
    private static Screen CoverWhatIsBelow(Node canvas)
    {
        var screen = canvas.AddComponent<Screen>();
        screen.Modal = true;
        screen.ClosesOnBack = false;
        screen.Transition = ScreenTransition.None;
        return screen;
    }
}
