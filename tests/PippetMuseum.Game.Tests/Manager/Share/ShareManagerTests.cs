/*
 * Tests taking a screenshot, from the request to the saved file and the popup that reports it. The
 * real capture is replaced by a delegate that writes a small file and notes whether menus were
 * visible at that moment. The work is spread over frames, so a test asks for a picture, runs some
 * frames and only then looks at the files, the screens and the log.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Share;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Share;

namespace PippetMuseum.Game.Tests.Manager.Share;

public class ShareManagerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The list gains one entry for each
    /// capture and is filled while frames run.
    /// </summary>
    private static (DataTestWorld Game, ShareManager Share, List<bool> MenusShownAtCapture) Start()
    {
        var game = DataTestWorld.Start(extraManagers: [typeof(ShareManager)]);
        var share = game.Manager<ShareManager>();
        var menusShown = new List<bool>();
        share.Capture = path =>
        {
            menusShown.Add(game.World.Ui.ShownCanvases.Any(c => c.Layer == UiLayer.Screens));
            File.WriteAllText(path, "png");
            return true;
        };
        return (game, share, menusShown);
    }

    [Fact]
    public void Two_pictures_in_the_same_second_keep_both_files_named_by_date_and_time()
    {
        var (game, share, _) = Start();
        using var _ = game;
        share.ShowsResult = false;

        share.TakeScreenshot();
        // Asked for before any frame has run, so both pictures fall in the same second and the
        // second name needs its "_2".
        share.TakeScreenshot();
        game.RunFrames(6);

        var folder = Path.Combine(game.World.Platform.PicturesPath, "PippetMuseum");
        Assert.Equal(["Screenshot_2025-03-14_09-30-00.png", "Screenshot_2025-03-14_09-30-00_2.png"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.True(game.Logged("A new screenshot was saved at " + Path.Combine(folder, "Screenshot_2025-03-14_09-30-00_2.png")));
    }

    [Fact]
    public void The_picture_leaves_out_the_menus_and_a_popup_says_where_it_went()
    {
        var (game, share, menusShownAtCapture) = Start();
        using var _ = game;
        // Without a menu on screen the check for hidden menus would pass even if nothing were
        // hidden.
        var menus = game.LoadScene("Menus", scene => new Engine.UI.Builder.Layer("Header", UiLayer.Screens).Build(scene));

        share.TakeScreenshot();
        game.RunFrames(6);

        // One capture took place, and no menu was showing while it did.
        Assert.Equal([false], menusShownAtCapture);
        // The menus must be back once the picture is taken.
        Assert.Contains(game.World.Ui.ShownCanvases, c => c.Layer == UiLayer.Screens);
        var result = game.World.Ui.Screens.Shown.OfType<ShareResultScreen>().Single();
        Assert.Contains("snapshot was saved in your gallery", result.Message!.Text);
        Assert.Contains(share.LastScreenshot!, result.Message.Text);
        Assert.Equal(Path.Combine(game.World.Platform.PicturesPath, "PippetMuseum"), result.Folder);
    }

    [Fact]
    public void A_capture_that_fails_only_says_so()
    {
        var (game, share, _) = Start();
        using var _ = game;
        // Reports failure and writes no file, so neither a last screenshot nor a popup may follow.
        share.Capture = _ => false;

        share.TakeScreenshot();
        game.RunFrames(6);

        Assert.True(game.Logged("Error in screenshot"));
        Assert.Null(share.LastScreenshot);
        Assert.Empty(game.World.Ui.Screens.Shown.OfType<ShareResultScreen>());
    }
}
