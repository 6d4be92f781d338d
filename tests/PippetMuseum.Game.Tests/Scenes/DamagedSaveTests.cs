/*
 * Damages one part of a real save at a time and checks that the next start resets that part alone,
 * keeps the player's other progress and tells the player. PlayerWithDamagedSave plays a first run,
 * edits its save on disk, applies the damage and returns the restarted game. Damages names the
 * cases and Damage carries them out, so the strings in the two must match. The save is a JSON
 * object whose slices, one for each manager, are strings that themselves hold JSON, which is why
 * the helpers parse and serialize twice.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Loading;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Scenes;

/// <summary>One bad value in one slice of a real save: the start ends, that part starts fresh, the rest loads, and a copy is kept.</summary>
public sealed class DamagedSaveTests
{
    private static readonly DateTime s_day = GameHarness.DefaultStart;

    /// <summary>A player at level 6 with 1,234 gold, whose save then gets <paramref name="damage"/>.</summary>
    private static GameHarness PlayerWithDamagedSave(Action<GameHarness> damage)
    {
        var first = GameHarness.Boot(start: s_day);
        first.RunUntilStartupEnded();
        // The save must be on disk before it can be edited below.
        first.FlushSave();
        var save = JsonNode.Parse(File.ReadAllText(first.SavePath))!.AsObject();
        // The slice is a string, so it is parsed a second time here and has to go back as a
        // string, not as a nested object.
        var database = JsonNode.Parse(save[nameof(DatabaseManager)]!.GetValue<string>())!.AsObject();
        database["Gold"] = 1234;
        database["Level"] = 6;
        save[nameof(DatabaseManager)] = database.ToJsonString();
        File.WriteAllText(first.SavePath, save.ToJsonString());
        // The damage comes after gold and level are written, so the file it leaves is exactly what
        // the next run finds.
        damage(first);
        return first.Restart(s_day.AddHours(2));
    }

    /// <summary>
    /// Replaces a whole slice without looking at it. A null value is stored as a JSON null, where
    /// the game otherwise keeps a string.
    /// </summary>
    private static void SetSlice(GameHarness game, string key, JsonNode? value)
    {
        var save = JsonNode.Parse(File.ReadAllText(game.SavePath))!.AsObject();
        save[key] = value;
        File.WriteAllText(game.SavePath, save.ToJsonString());
    }

    /// <summary>
    /// Changes one number inside the progress slice and leaves that slice readable, so the value is
    /// at fault and not the format.
    /// </summary>
    private static void SetProgress(GameHarness game, string marker, int value)
    {
        var save = JsonNode.Parse(File.ReadAllText(game.SavePath))!.AsObject();
        var progress = JsonNode.Parse(save["PlayerProgressManager"]!.GetValue<string>())!.AsObject();
        progress[marker] = value;
        save["PlayerProgressManager"] = progress.ToJsonString();
        File.WriteAllText(game.SavePath, save.ToJsonString());
    }

    /// <summary>
    /// The second value is the text that the notice to the player must contain for that damage.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "null museum", "MuseumManager" },
        { "null daily quests of today", "QuestManager" },
        { "null progress", "PlayerProgressManager" },
        { "museum of the wrong type", "MuseumManager" },
        { "daily quests dated 0", "the daily quests" },
        { "impossible login calendar", "the login calendar" },
    };

    private static void Damage(GameHarness game, string damage)
    {
        switch (damage)
        {
            case "null museum": SetSlice(game, "MuseumManager", null); break;
            case "null daily quests of today":
                // The marker dates the daily quests to the day of the run, so the null slice
                // stands where today's quests are expected.
                SetProgress(game, "DailyQuestsDateTime", TavelinUtils.ConvertDateTimeToInt(s_day));
                SetSlice(game, "QuestManager", null);
                break;
            case "null progress": SetSlice(game, "PlayerProgressManager", null); break;
            // The slice is still a string of valid JSON, but it holds an array.
            case "museum of the wrong type": SetSlice(game, "MuseumManager", "[1,2,3]"); break;
            case "daily quests dated 0": SetProgress(game, "DailyQuestsDateTime", 0); break;
            case "impossible login calendar":
                // The login calendar has a file of its own, so this case leaves the save itself
                // untouched.
                var path = Path.Combine(game.DataFolder, FilesManager.LoginRewardsFileName);
                var calendar = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
                calendar["DurationInDays"] = -40;
                File.WriteAllText(path, calendar.ToJsonString());
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_bad_slice_starts_that_part_fresh_keeps_the_save_aside_and_loads_the_rest(string damage, string resetPart)
    {
        byte[] damaged = [];
        using var game = PlayerWithDamagedSave(g =>
        {
            Damage(g, damage);
            // Taken after the damage and before the restart, these bytes are what the copy set
            // aside must equal.
            damaged = File.ReadAllBytes(g.SavePath);
        });
        // The restarted game exists by now but its start-up hasn't been run, so a fault that
        // escapes while it runs fails the test with its cause.
        game.World.UnhandledException += e => throw new Xunit.Sdk.XunitException("A fault escaped the start-up: " + e);

        game.RunUntilStartupEnded();

        Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
        var database = JsonSerializer.Deserialize<Dictionary<string, int>>(game.ReadSave()[nameof(DatabaseManager)])!;
        // Gold and level lie outside the damaged slices, so they must survive in every case.
        Assert.Equal(1234, database["Gold"]);
        Assert.Equal(6, database["Level"]);
        // One copy of the save is kept whichever part was bad, even when only the calendar file
        // was damaged. The assertion on the calendar file below likewise holds for all the cases.
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, FilesManager.DefaultSaveFileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Single(Directory.GetFiles(game.DataFolder, FilesManager.LoginRewardsFileName + ".corrupt-*"));
        // The notice must name both the part that was reset and the file where the old save can be
        // found.
        var notice = LoadingUI.SaveNotice(FilesManager.Instance!.Keeper);
        Assert.Contains(resetPart, notice);
        Assert.Contains(Path.GetFileName(kept), notice);
    }
}
