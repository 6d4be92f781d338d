using System.Collections;
using System.Globalization;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Share;

namespace PippetMuseum.Game.Manager.Share;

/// <summary>
/// Saves a picture of the museum, without the menus over it, into the pictures folder's <c>PippetMuseum/</c>,
/// named by date and time and never over an earlier one, then says where it went.
/// </summary>
public sealed class ShareManager : BaseManager<ShareManager>
{
    public const string GalleryFolderName = "PippetMuseum";
    private const string NotImplemented = "ShareManager keeps no save slice.";

    /// <summary>Saves the last drawn frame at a path; the platform's screen capture unless a test gives another.</summary>
    public Func<string, bool>? Capture { get; set; }

    /// <summary>Where the last picture went; null before the first or when it failed.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Whether the popup that says where the picture went is shown (off for tests of the files alone).</summary>
    public bool ShowsResult { get; set; } = true;

    public string GalleryFolder => Path.Combine(World.Platform.PicturesPath, GalleryFolderName);

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        yield return null;
        _managerInitializationState = InitializationState.Initialized;
    }

    public void TakeScreenshot() => StartCoroutine(CRSaveScreenshot());

    public override bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException(NotImplemented);

    public override bool SaveManagerData() => throw new NotSupportedException(NotImplemented);

    public override void ResetManagerProgress() => throw new NotSupportedException("ShareManager keeps no progress.");

    /// <summary>The first free name for a picture taken at <paramref name="moment"/>: a number is added while one exists.</summary>
    public static string FreePath(string folder, DateTime moment)
    {
        var stem = "Screenshot_" + moment.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var number = 2; File.Exists(path); number++) path = Path.Combine(folder, stem + "_" + number + ".png");
        return path;
    }

    private IEnumerator CRSaveScreenshot()
    {
        var hidden = HideMenus();
        // The next frame is drawn without the menus; the capture takes the frame last drawn.
        yield return null;
        yield return new WaitForEndOfFrame();
        yield return null;
        Directory.CreateDirectory(GalleryFolder);
        var target = FreePath(GalleryFolder, World.Clock.Now);
        var saved = (Capture ?? World.Platform.CaptureScreen)(target) && File.Exists(target);
        foreach (var canvas in hidden) canvas.Enabled = true;
        if (!saved)
        {
            LastScreenshot = null;
            Logger.LogError("Error in screenshot");
            yield break;
        }
        LastScreenshot = target;
        Logger.Log("A new screenshot was saved at " + target);
        if (ShowsResult) ShareResultScreen.Open(Node.Scene!, target);
    }

    /// <summary>Everything drawn above the museum (header, footer, screens, popups) steps aside for the picture.</summary>
    private List<Canvas> HideMenus()
    {
        var hidden = World.Ui.ShownCanvases.Where(c => c.Layer > UiLayer.Museum && c.Layer < UiLayer.Debug).ToList();
        foreach (var canvas in hidden) canvas.Enabled = false;
        return hidden;
    }
}
