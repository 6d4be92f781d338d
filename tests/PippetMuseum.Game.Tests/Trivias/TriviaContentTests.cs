/*
 * Checks the trivia's colour data and the text of its developer panel. The colour tests create a
 * GameWorld over the shipped content, in one case with an edited copy laid over it, and then call
 * TriviaColorSO.Load, which reads through that world. The panel test plays a question in a
 * TriviaGame and compares the lines before and after.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Trivias;

public sealed class TriviaContentTests
{
    [Fact]
    public void The_shipped_colours_give_every_playable_category_a_name_a_colour_and_a_logo_that_exists()
    {
        using var folder = new TemporaryFolder();
        // Created for its effect: Load takes no arguments and finds its content through the world
        // made here.
        _ = new GameWorld(new HeadlessPlatform(folder.Location, contentRoot: TestContent.Root, appVersion: "test"));

        var colors = TriviaColorSO.Load();

        Assert.All(TriviaColorSO.PlayableCategories, category =>
        {
            var header = colors.HeaderOf(category);
            Assert.False(string.IsNullOrWhiteSpace(header.CategoryName));
            Assert.Equal(1, header.CategoryColor.A);
            // The logo is stored under another extension than the source picture, so it is swapped
            // for .svg before looking on disk.
            Assert.True(File.Exists(Path.Combine(TestContent.Root, Path.ChangeExtension(header.CategoryLogo, ".svg"))), header.CategoryLogo);
        });
        Assert.Equal("History", colors.HeaderOf(QuestionCategory.HumanSciences).CategoryName);
        // Arts and entertainment has the same header as None, so changing one entry without the
        // other fails here.
        Assert.Equal(colors.HeaderOf(QuestionCategory.None), colors.HeaderOf(QuestionCategory.ArtsAndEntertainment));
        Assert.NotEqual(colors.StateAwnserColorsDict[TriviaColorSO.CorrectState], colors.StateAwnserColorsDict[TriviaColorSO.IncorrectState]);
    }

    [Theory]
    [InlineData("Sports", "headerData has no Sports")]
    [InlineData("#C8443C", "is not a colour")]
    public void A_colours_file_without_a_playable_category_or_with_a_bad_colour_names_the_file_and_the_fault(string removed, string problem)
    {
        using var folder = new TemporaryFolder();
        var data = Directory.CreateDirectory(Path.Combine(folder.Location, "overlay", "Data")).FullName;
        var shipped = File.ReadAllLines(Path.Combine(TestContent.Root, "Data", TriviaColorSO.FileName));
        // A value starting with # is replaced by "red", which the loader rejects as a colour. Any
        // other value names an entry whose line is dropped; this relies on the entry taking up a
        // single line in the shipped file.
        var edited = removed.StartsWith('#')
            ? shipped.Select(line => line.Replace(removed, "red"))
            : shipped.Where(line => !line.TrimStart().StartsWith('"' + removed + '"'));
        // Written before the world is created, under the same relative path as the shipped file,
        // so that the overlay's copy is the one loaded.
        File.WriteAllLines(Path.Combine(data, TriviaColorSO.FileName), edited);
        _ = new GameWorld(new HeadlessPlatform(folder.Location, contentRoot: TestContent.Root, contentOverlay: Path.Combine(folder.Location, "overlay"), appVersion: "test"));

        var error = Assert.Throws<ContentDataException>(TriviaColorSO.Load);

        Assert.Contains(TriviaColorSO.FileName, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_developer_window_describes_the_running_trivia_and_its_question()
    {
        using var trivia = new TriviaGame();
        Assert.Equal([TriviaSessionDebugPanelData.NoSessionLine], trivia.Controller.GetDebugPanelData().SessionLines);

        trivia.Start();
        trivia.Answer(true);

        var lines = trivia.Controller.GetDebugPanelData().SessionLines;
        // One right answer out of five moves both the index and the correct count to 1. Only the
        // first four lines have a fixed place; the question is searched for among all of them.
        Assert.Equal(["Category: Science", "Questions Count: 5", "Current Question Index: 1", "Correct Answers Count: 1"], lines.Take(4));
        Assert.Contains("Question: " + trivia.Controller.CurrentQuestion.QuestionText, lines);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Location { get; } = Directory.CreateTempSubdirectory("pippet-colors-").FullName;

        public void Dispose() => Directory.Delete(Location, recursive: true);
    }
}
