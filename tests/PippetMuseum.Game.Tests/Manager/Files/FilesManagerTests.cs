/*
 * Exercises FilesManager against real files in a test world's data folder: version checks, resets,
 * damaged saves, failed writes and the batching of changes. Most tests prepare the folder, call
 * Start to run the manager's initialization, and then compare the save file as a dictionary from
 * slice name to slice text. Saves that cannot be read, or are reset while readable, are looked for
 * beside the original under a name with a corrupt suffix. Tests of a restart open a second world
 * on the same folder.
 */
using System.Text.Json;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Files;

public sealed class FilesManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each gets its own world,
    /// which Dispose then ends.
    /// </summary>
    private readonly SceneTestWorld _test = new();

    private string SavePath => Path.Combine(_test.DataFolder, FilesManager.DefaultSaveFileName);
    private string LoginRewardsPath => Path.Combine(_test.DataFolder, FilesManager.LoginRewardsFileName);

    private FilesManager? _files;

    /// <summary>
    /// Sets the version before Initialize, which compares it with the one stored in the save. Files
    /// that the manager should find must be in the folder before this call.
    /// </summary>
    private FilesManager Start(string version = "3")
    {
        FilesManager files = null!;
        _test.Load(("Bootstrap", scene =>
        {
            files = scene.CreateRoot("Files").AddComponent<FilesManager>();
            files.FileVersion = version;
        }));
        _test.RunRoutine(files.Initialize());
        return _files = files;
    }

    /// <summary>
    /// Flushes first, so it needs a manager made by Start and can itself cause a write. Use
    /// ReadSaveAsItStands to look at the disk without changing it.
    /// </summary>
    private Dictionary<string, string> ReadSave()
    {
        Assert.True(_files!.FlushToDisk());
        return ReadSaveAsItStands();
    }

    private Dictionary<string, string> ReadSaveAsItStands() => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(SavePath))!;

    private void WriteSave(Dictionary<string, string> slices) => File.WriteAllText(SavePath, JsonSerializer.Serialize(slices));

    [Fact]
    public void A_first_start_creates_the_file_holding_only_the_version()
    {
        var files = Start();

        Assert.Equal(InitializationState.Initialized, files.GetManagerInitializationState());
        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Save file not found: " + SavePath + ". Initializing with an empty store."));
    }

    [Fact]
    public void An_older_save_is_reset_once_and_drops_the_login_calendar()
    {
        // The stored 2 is below the manager's 3, so the slices go and the login calendar file is
        // deleted with them.
        WriteSave(new() { ["SaveConfiguration"] = "2", ["DatabaseManager"] = "{}" });
        File.WriteAllText(LoginRewardsPath, "{}");

        Start();

        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());
        Assert.False(File.Exists(LoginRewardsPath));
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Save version out of date! Reseting your save"));
    }

    [Theory]
    [InlineData("4")]
    [InlineData("3")]
    [InlineData("three")]
    public void A_save_that_is_not_older_keeps_its_slices(string storedVersion)
    {
        // A newer version, an equal one and one that is no number all keep their slices, and the
        // stored version is not overwritten. Only the text that is no number is logged.
        WriteSave(new() { ["SaveConfiguration"] = storedVersion, ["DatabaseManager"] = "{\"Gold\":5}" });

        var files = Start();

        Assert.True(files.Get("DatabaseManager", out var slice));
        Assert.Equal("{\"Gold\":5}", slice);
        Assert.Equal(storedVersion, ReadSave()["SaveConfiguration"]);
        Assert.Equal(storedVersion == "three", _test.ConsoleLines.Any(l => l.Contains("Couldn't retrive the save version")));
    }

    [Fact]
    public void Slices_with_quotes_and_line_breaks_survive_a_round_trip()
    {
        const string slice = "{\n  \"Name\": \"Pippet \\\"the cat\\\"\",\n  \"Note\": \"é<&>\\u2603\"\n}";
        var files = Start();
        files.Set("SettingsManager", slice);
        Assert.True(files.FlushToDisk());

        // A second world on the same folder shares nothing with the first manager but the file, so
        // the text must really come from disk.
        var again = new SceneTestWorld(dataFolder: _test.DataFolder);
        FilesManager reloaded = null!;
        again.Load(("Bootstrap", scene => reloaded = scene.CreateRoot("Files").AddComponent<FilesManager>()));
        again.RunRoutine(reloaded.Initialize());

        Assert.True(reloaded.Get("SettingsManager", out var read));
        Assert.Equal(slice, read);
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_a_fresh_one_started()
    {
        File.WriteAllText(SavePath, "{ this is not json");

        var files = Start();

        Assert.Equal(InitializationState.Failed, files.GetManagerInitializationState());
        Assert.Contains("init_failed_filesmanager", _test.Events.Names);
        var kept = Assert.Single(Directory.GetFiles(_test.DataFolder, FilesManager.DefaultSaveFileName + ".corrupt-*"));
        Assert.Equal("{ this is not json", File.ReadAllText(kept));
        Assert.Equal(kept, files.QuarantinedSaveFile);
        // The Failed state does not stop the manager: it goes on with a fresh store that can be
        // saved.
        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());
    }

    /// <summary>
    /// The first save misspells the version key, so no version is found under the right one; the
    /// second stores 0, which is below 3. Both get reset although their JSON is readable, so both
    /// must be copied first.
    /// </summary>
    [Theory]
    [InlineData("{\"SaveConfiguratioo\":\"3\",\"DatabaseManager\":\"{\\\"Gold\\\":1234,\\\"Level\\\":6}\"}")]
    [InlineData("{\"SaveConfiguration\":\"0\",\"DatabaseManager\":\"{\\\"Gold\\\":1234,\\\"Level\\\":6}\"}")]
    public void A_readable_save_that_gets_reset_is_kept_aside_first_with_the_login_calendar(string save)
    {
        File.WriteAllText(SavePath, save);
        File.WriteAllText(LoginRewardsPath, "{\"claimed\":3}");

        var files = Start();

        var kept = Assert.Single(Directory.GetFiles(_test.DataFolder, FilesManager.DefaultSaveFileName + ".corrupt-*"));
        Assert.Equal(save, File.ReadAllText(kept));
        var calendar = Assert.Single(Directory.GetFiles(_test.DataFolder, FilesManager.LoginRewardsFileName + ".corrupt-*"));
        Assert.Equal("{\"claimed\":3}", File.ReadAllText(calendar));
        Assert.Equal(kept, files.QuarantinedSaveFile);
        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());
    }

    [Fact]
    public void An_unreadable_save_is_moved_aside_with_a_copy_of_the_login_calendar()
    {
        File.WriteAllText(SavePath, "{ torn");
        File.WriteAllText(LoginRewardsPath, "{\"claimed\":5}");

        Start();

        Assert.Equal("{ torn", File.ReadAllText(Assert.Single(Directory.GetFiles(_test.DataFolder, FilesManager.DefaultSaveFileName + ".corrupt-*"))));
        Assert.Equal("{\"claimed\":5}", File.ReadAllText(Assert.Single(Directory.GetFiles(_test.DataFolder, FilesManager.LoginRewardsFileName + ".corrupt-*"))));
    }

    [Fact]
    public void Saves_kept_aside_in_the_same_millisecond_each_keep_their_own_name()
    {
        var contents = new[] { "{ first", "{ second", "{ third" };
        foreach (var content in contents)
        {
            File.WriteAllText(SavePath, content);
            // Each restart gets the same clock time, so a name built from the time alone would
            // repeat and one kept save would replace another.
            var again = new SceneTestWorld(now: _test.Clock.Now, dataFolder: _test.DataFolder);
            FilesManager files = null!;
            again.Load(("Bootstrap", scene => files = scene.CreateRoot("Files").AddComponent<FilesManager>()));
            again.RunRoutine(files.Initialize());
            File.Delete(SavePath);
        }

        // Directory.GetFiles promises no order, so both sides are sorted before they are compared.
        var kept = Directory.GetFiles(_test.DataFolder, FilesManager.DefaultSaveFileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(contents.Order(), kept);
    }

    [Fact]
    public void A_first_start_keeps_nothing_aside()
    {
        var files = Start();

        Assert.Null(files.QuarantinedSaveFile);
        Assert.Empty(files.Keeper.ResetParts);
        Assert.Empty(Directory.GetFiles(_test.DataFolder, "*.corrupt-*"));
    }

    [Fact]
    public void A_failed_write_reports_and_keeps_the_slice_for_the_next_save()
    {
        var files = Start();
        // Puts a directory where the save file was, which makes the next write to that path fail.
        Directory.CreateDirectory(SavePath + ".blocker");
        File.Delete(SavePath);
        Directory.Move(SavePath + ".blocker", SavePath);

        files.Set("DatabaseManager", "{}");
        Assert.False(files.FlushToDisk());
        Assert.Contains("file_save_failed", _test.Events.Names);

        // With the path free again, the next flush must also carry the slice from the failed
        // write, not just the one set here.
        Directory.Delete(SavePath);
        files.Set("QuestionManager", "[]");
        Assert.Equal("{}", ReadSave()["DatabaseManager"]);
    }

    [Fact]
    public void Changes_of_one_frame_cost_one_serialisation_per_slice_and_one_write_after_the_frame()
    {
        var files = Start();
        // Gets the startup's own save out of the way, so that it is not counted among the writes
        // below.
        Assert.True(files.FlushToDisk());
        var writesBefore = files.Writer.Writes;
        var gold = 0;
        var serialisations = 0;
        string Gold()
        {
            serialisations++;
            return "{\"Gold\":" + gold + "}";
        }

        // The function reads gold when it is called, not when it is handed over. The loop leaves
        // gold at 6, so a single late call saves 6 and none of the values 1 to 5.
        for (gold = 1; gold <= 5; gold++) files.SetDirty("DatabaseManager", Gold);
        files.Set("QuestionManager", "[\"q1\"]");
        files.Set("QuestionManager", "[\"q1\",\"q2\"]");
        // Reads without flushing, since ReadSave would force out the very write that must still be
        // waiting.
        Assert.False(ReadSaveAsItStands().ContainsKey("DatabaseManager"));
        _test.RunFrames(1);

        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3", ["DatabaseManager"] = "{\"Gold\":6}", ["QuestionManager"] = "[\"q1\",\"q2\"]" }, ReadSave());
        Assert.Equal(1, serialisations);
        // The frame and the flush inside ReadSave together cost one write, so a flush with nothing
        // new to save must not write again.
        Assert.Equal(writesBefore + 1, files.Writer.Writes);
    }

    [Fact]
    public void A_slice_that_cannot_be_written_keeps_its_last_text_and_holds_back_no_other_slice()
    {
        var files = Start();
        files.Set("MuseumManager", "{\"Rooms\":1}");
        _test.RunFrames(1);

        // MuseumManager has an earlier text to fall back on, while TutorialManager has none and so
        // must be absent from the file. DatabaseManager is marked last, to show that the two
        // failures do not stop it.
        files.SetDirty("MuseumManager", () => throw new NotSupportedException("no metadata"));
        files.SetDirty("TutorialManager", () => throw new NotSupportedException("no metadata"));
        files.SetDirty("DatabaseManager", () => "{\"Gold\":7}");
        _test.RunFrames(1);

        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3", ["MuseumManager"] = "{\"Rooms\":1}", ["DatabaseManager"] = "{\"Gold\":7}" }, ReadSave());
        Assert.Contains("file_save_failed", _test.Events.Names);
    }

    [Fact]
    public void A_slice_read_back_in_the_frame_it_changed_holds_the_change()
    {
        var files = Start();
        files.SetDirty("MuseumManager", () => "{\"Rooms\":1}");

        // No frame has run yet, so Get must call the waiting serialiser instead of answering from
        // the stored texts.
        Assert.True(files.Get("MuseumManager", out var slice));
        Assert.Equal("{\"Rooms\":1}", slice);
    }

    [Fact]
    public void A_reset_drops_slices_changed_before_it()
    {
        var files = Start();
        files.SetDirty("MuseumManager", () => "{\"Rooms\":1}");
        // The reset has to forget waiting serialisers as well as stored texts, or the next flush
        // would bring the old museum back.
        files.ResetPlayerSave();
        files.Set(FilesManager.SaveConfigurationKey, "3");

        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());
    }

    [Fact]
    public void In_a_window_the_new_save_and_a_file_beside_it_are_written_in_the_background_newest_text_last_and_a_reset_deletes_it_for_good()
    {
        // Switched on before Start, so that the manager's first load and save already run under
        // it.
        _test.World.LoadsOnWorkers = true;
        var files = Start();
        using var _ = _test.World.Enter();
        Assert.Equal(InitializationState.Initialized, files.GetManagerInitializationState());
        Assert.Equal(new Dictionary<string, string> { ["SaveConfiguration"] = "3" }, ReadSave());

        Assert.True(files.SaveInternal(FilesManager.LoginRewardsFileName, "{\"day\":1}"));
        Assert.True(files.SaveInternal(FilesManager.LoginRewardsFileName, "{\"day\":2}"));
        // A flush must also wait for files beside the save, and two texts for one file must land
        // in order, leaving day 2.
        Assert.True(files.FlushToDisk());
        Assert.Equal("{\"day\":2}", File.ReadAllText(LoginRewardsPath));

        // Day 3 may still be waiting when the reset deletes the file; writing it later would bring
        // the calendar back.
        files.SaveInternal(FilesManager.LoginRewardsFileName, "{\"day\":3}");
        files.ResetPlayerSave();
        Assert.True(files.FlushToDisk());
        Assert.False(File.Exists(LoginRewardsPath));
    }

    public void Dispose() => _test.Dispose();
}
