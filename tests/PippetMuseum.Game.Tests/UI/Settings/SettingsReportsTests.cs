/*
 * Checks that the settings screen counts the waiting question reports and that its button opens
 * their folder. Reports are filed through QuestionManager before Open loads the screen, so the
 * line is checked as it is first shown. xUnit makes a new instance for each case, and with it a
 * new DataTestWorld, so reports from one case do not add to the next.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Questions.Reports;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Settings;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.UI.Settings;

/// <summary>The settings screen's line about question reports, and its button to their folder.</summary>
public sealed class SettingsReportsTests : IDisposable
{
    private readonly DataTestWorld _game = DataTestWorld.Start(extraManagers: [typeof(AudioManager), typeof(VibratorManager), typeof(SettingsManager), typeof(QuestionManager)]);

    [Theory]
    [InlineData(0, "0 reports waiting")]
    [InlineData(1, "1 report waiting")]
    [InlineData(3, "3 reports waiting")]
    public void The_screen_says_how_many_reports_wait(int reports, string line)
    {
        // With 0 the loop files nothing; only a count of 1 takes the singular "report".
        for (var i = 0; i < reports; i++) _game.Manager<QuestionManager>().ReportQuestion(Id(i), QuestionReportReason.Unclear, null);

        Assert.Equal(line, Open().ReportsText!.Text);
    }

    [Fact]
    public void The_button_opens_the_reports_folder_which_exists_before_any_report()
    {
        var screen = Open();
        Assert.True(screen.OpenReportsButton!.Submit());

        var folder = _game.Manager<QuestionManager>().Reports.FolderPath;
        // The headless platform lists what it was asked to open; the list must hold the folder
        // alone, so one press opens it once.
        Assert.Equal([folder], ((HeadlessPlatform)_game.World.Platform).OpenedUrls);
        Assert.True(Directory.Exists(folder));
    }

    private SettingsUI Open()
    {
        // The callback fills this in while the scene loads, so callers get the opened screen after
        // two frames.
        SettingsUI screen = null!;
        _game.LoadScene("Settings", scene => screen = SettingsUI.Open(scene));
        _game.RunFrames(2);
        return screen;
    }

    public void Dispose() => _game.Dispose();
}
