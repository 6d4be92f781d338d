using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Bootstrap;
using PippetMuseum.Game.Manager.Camera;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.UI.Loading;
using PippetMuseum.Game.UI.Splash;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Scenes;

/// <summary>The first scene: the camera, the bootstrap with its three managers, the loading screen and the splash.</summary>
public static class BootstrapScene
{
    public static void Build(GameScene scene)
    {
        var cameraNode = scene.CreateRoot("Main Camera");
        var camera = cameraNode.AddComponent<Camera>();
        camera.BackgroundColor = Palette.DarkBrown;

        var loading = BuildLoadingScreen(scene);
        var splash = BuildSplash(scene);

        var systems = scene.CreateRoot("Systems");
        systems.AddComponent<Logger>();
        var sceneLoader = systems.AddComponent<SceneLoadManager>();
        var cameraManager = systems.AddComponent<CameraManager>();
        cameraManager._mainCamera = camera;
        var files = systems.AddComponent<FilesManager>();
        var bootstrap = systems.AddComponent<BootstrapManager>();
        bootstrap._sceneLoadManager = sceneLoader;
        bootstrap._cameraManager = cameraManager;
        bootstrap._filesManager = files;
        bootstrap._loadingUI = loading;

        var presenter = loading.Node.AddComponent<LoadingScreenPresenter>();
        presenter._splash = splash;
    }

    private static LoadingUI BuildLoadingScreen(GameScene scene)
    {
        var canvas = Canvas(scene, "LoadingCanvas", UiLayer.Screens);
        var background = Panel(canvas, "Background", Palette.Burgundy);
        background.Node.Stretch();
        var shade = Panel(canvas, "Shade", Palette.Ink.WithAlpha(0.35f));
        shade.Node.Stretch();

        var top = new Vector2(0.5f, 0f);
        Text(canvas, "Title", "Pippet's Museum", 110, Palette.Cream, "Bold").Node.Place(top, new Vector2(0, 420), new Vector2(1000, 160));
        Text(canvas, "Subtitle", "Trivia, treasures and one very curious cat", 40, Palette.Gold).Node.Place(top, new Vector2(0, 540), new Vector2(1000, 80));

        var caption = Text(canvas, "LoadingText", LoadingUI.LoadingTexts[0], 52, Palette.Cream, "Bold");
        caption.Alignment = TextAlignment.Left;
        caption.Node.Place(top, new Vector2(0, 1430), new Vector2(820, 80));

        var bar = Panel(canvas, "BarBack", Palette.DeepBurgundy);
        bar.Node.Place(top, new Vector2(0, 1520), new Vector2(820, 56));
        var fill = Panel(bar.Node, "BarFill", Palette.Gold);
        fill.Node.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var percentage = Text(canvas, "Percentage", LoadingUI.FormatPercent(0), 44, Palette.Cream);
        percentage.Node.Place(top, new Vector2(0, 1610), new Vector2(820, 70));

        var version = Text(canvas, "Version", "", 34, Palette.Cream.WithAlpha(0.8f));
        version.Alignment = TextAlignment.BottomRight;
        version.Node.Place(new Vector2(1, 1), new Vector2(-40, -30), new Vector2(400, 60), new Vector2(1, 1));

        var notice = Text(canvas, "SaveNotice", "", 36, Palette.Cream);
        notice.Node.Place(top, new Vector2(0, 1200), new Vector2(940, 180));
        notice.Node.SetActive(false);

        var ui = canvas.AddComponent<LoadingUI>();
        ui._topLoadingText = caption;
        ui._percentageText = percentage;
        ui._versionText = version;
        ui._fillBar = fill;
        ui._loadingBackground = background;
        ui._noticeText = notice;
        return ui;
    }

    private static SplashArtManager BuildSplash(GameScene scene)
    {
        var canvas = Canvas(scene, "SplashCanvas", UiLayer.Overlays);
        var group = canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        Panel(canvas, "Backdrop", Palette.Cream).Node.Stretch();
        var center = new Vector2(0.5f, 0.5f);
        Text(canvas, "Logo", "Pippet's Museum", 120, Palette.Burgundy, "Bold").Node.Place(center, new Vector2(0, -60), new Vector2(1000, 170));
        Text(canvas, "Tagline", "a cosy trivia museum", 48, Palette.Teal).Node.Place(center, new Vector2(0, 70), new Vector2(1000, 80));

        var fade = canvas.AddComponent<SplashArtFade>();
        fade.canvasGroup = group;
        fade.transitionDuration = 0.6f;
        fade.displayDuration = 1.2f;
        var entry = canvas.AddComponent<SplashArtController>();

        var manager = canvas.AddComponent<SplashArtManager>();
        manager.splashArtSequenceList = [entry];
        manager.timeBetweenSplashes = 0.2f;
        manager.OnFinishedSplashes = () => canvas.SetActive(false);
        return manager;
    }
}
