/*
 * Starts the game with a content overlay, a folder whose data files take the place of the shipped
 * ones, and checks what is accepted and what is refused. Each test writes its files first and
 * boots afterwards, since the content is read during start-up. For a refused file the tests look
 * for two things: start-up still reaches Initialized, and the console names the file. Two further
 * tests apply the same demands to a stored remote configuration and to the ads file, whose key
 * must not reach any log.
 */
using System.Text.Json.Nodes;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class ContentOverlayTests : IDisposable
{
    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-overlay-").FullName;

    [Fact]
    public void Data_files_in_the_overlay_replace_the_shipped_ones()
    {
        var data = Directory.CreateDirectory(Path.Combine(_overlay, "Data")).FullName;
        var bank = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", "questions.json")))!.AsObject();
        // The keys are copied to a list first, because removing entries while enumerating the
        // object would throw.
        foreach (var category in bank.Select(p => p.Key).Where(k => k != "sports").ToList()) bank.Remove(category);
        File.WriteAllText(Path.Combine(data, "questions.json"), bank.ToJsonString());
        var pet = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", "pippet.json")))!;
        pet["Name"] = "Overlay Pippet";
        File.WriteAllText(Path.Combine(data, "pippet.json"), pet.ToJsonString());

        using var game = GameHarness.Boot(contentOverlay: _overlay);
        game.RunUntilStartupEnded();

        // One category alone shows that the overlay file replaces the shipped bank; a merge would
        // bring the others back.
        Assert.Equal(["Sports"], QuestionManager.Instance!.QuestionsByCategoryCount.Keys);
        Assert.Equal("Overlay Pippet", TamagotchiManager.Instance!.Tamagotchi.Name);
    }

    /// <summary>
    /// The cases fail at different depths. "{ torn" isn't JSON at all, while the others parse but
    /// hold unusable values: a null entry, a null cost, or a duration of int.MaxValue days.
    /// </summary>
    [Theory]
    [InlineData("Data/currencies.json", "[null]")]
    [InlineData("Data/login_rewards.json", "{\"StartDate\":\"2025-01-01T00:00:00\",\"DurationInDays\":2147483647,\"EndDate\":\"9999-12-31T00:00:00\",\"LoginRewards\":{\"1\":{\"Id\":\"Login_Day1\"}}}")]
    [InlineData("Data/trivia_settings.json", "{\"costTriviaPerPlay\": null}")]
    [InlineData("Data/items.json", "{ torn")]
    public void A_refused_overlay_file_is_named_in_the_log_and_the_shipped_one_used(string address, string content)
    {
        Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
        File.WriteAllText(Path.Combine(_overlay, address), content);

        using var game = GameHarness.Boot(contentOverlay: _overlay);
        game.RunUntilStartupEnded();

        Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
        // The address doubles as the relative path and as the text expected in the log, so it is
        // written with forward slashes.
        Assert.Contains(game.ConsoleLines, l => l.Contains(address + " of the content overlay is refused"));
    }

    [Theory]
    [InlineData("questions.json")]
    [InlineData("pippet.json")]
    public void A_data_file_linked_to_a_file_outside_the_overlay_is_refused_and_the_shipped_one_read(string fileName)
    {
        // The target lies outside the overlay, so Dispose doesn't remove it and the finally block
        // has to.
        var outside = Directory.CreateTempSubdirectory("pippet-private-").FullName;
        try
        {
            // The target is valid JSON, so it is the log's "outside the content folders" that
            // shows the refusal was for the location and not for the syntax.
            File.WriteAllText(Path.Combine(outside, "private.json"), "{\"private\": true}");
            Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
            File.CreateSymbolicLink(Path.Combine(_overlay, "Data", fileName), Path.Combine(outside, "private.json"));

            // Declared inside the try block, the game is disposed before the finally block deletes
            // the folder.
            using var game = GameHarness.Boot(contentOverlay: _overlay);
            game.RunUntilStartupEnded();

            Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
            Assert.Contains(game.ConsoleLines, l => l.Contains("Data/" + fileName + " of the content overlay is refused") && l.Contains("outside the content folders"));
            Assert.NotEmpty(QuestionManager.Instance!.QuestionsByCategoryCount);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Theory]
    [InlineData(LocalRemoteConfig.FileName)]
    [InlineData(LocalRemoteConfig.ActivatedFileName)]
    public void A_remote_configuration_holding_a_lone_surrogate_is_refused_and_the_game_loads(string fileName)
    {
        var faults = new List<Exception>();
        using var game = GameHarness.Boot(beforeStart: world =>
        {
            world.UnhandledException += faults.Add;
            // The file has to be in place before the start, and the world passed to this callback
            // supplies the folder to write it to.
            File.WriteAllText(Path.Combine(world.Platform.PersistentDataPath, fileName), "{\"welcome_message\": \"\\ud800\"}");
        });
        game.RunUntilStartupEnded();

        Assert.Empty(faults);
        Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
        Assert.Contains(game.ConsoleLines, l => l.Contains(fileName) && l.Contains("refused"));
    }

    /// <summary>
    /// The rows put the key where a parser's error message might quote it: as a bare value, as a
    /// property name, under a repeated property and beside an invalid escape.
    /// </summary>
    [Theory]
    [InlineData("{\"appKey\": 7f3e9d1c0b}")]
    [InlineData("{\"7f3e9d1c0b\": \"x\"}")]
    [InlineData("{\"appKey\": \"7f3e9d1c0b\", \"appKey\": \"7f3e9d1c0b\"}")]
    [InlineData("{\"appKey\": \"7f3e9d1c0b\\q\"}")]
    public void A_malformed_ads_file_is_reported_by_position_never_by_its_key(string content)
    {
        Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
        File.WriteAllText(Path.Combine(_overlay, "Data", "ads.json"), content);

        using var game = GameHarness.Boot(contentOverlay: _overlay);
        game.RunUntilStartupEnded();
        // The session is ended before its logs are read, so that lines written at shutdown are
        // searched as well.
        game.Session.Dispose();

        // The report itself is required, so silence about the broken file would not pass as
        // keeping the key out.
        Assert.Contains(game.ConsoleLines, l => l.Contains("Data/ads.json"));
        Assert.DoesNotContain(game.ConsoleLines, l => l.Contains("7f3e9d1c0b"));
        var logs = Directory.GetFiles(Path.Combine(game.DataFolder, "logs")).Select(File.ReadAllText);
        Assert.DoesNotContain(logs, text => text.Contains("7f3e9d1c0b"));
    }

    public void Dispose() => Directory.Delete(_overlay, recursive: true);
}
