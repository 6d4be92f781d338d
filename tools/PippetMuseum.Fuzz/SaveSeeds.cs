/*
 * Makes the undamaged player files by starting the game in a temporary folder, editing the save
 * between two starts, and keeping the results in memory. The folder is deleted even when a start
 * fails, so the seeds hold bytes and not paths. Single managers' data is then cut from the save by
 * key.
 */
using System.Text;
using System.Text.Json.Nodes;
using PippetMuseum.Game.Manager.Files;

namespace PippetMuseum.Fuzz;

/// <summary>A real player's files to damage: level 6, 1,234 gold, today's daily quests, a login calendar.</summary>
public sealed class SaveSeeds
{
    public const int Gold = 1234;
    public static readonly DateTime Day = new(2026, 3, 14, 9, 0, 0);

    private readonly Dictionary<string, string> _slices;

    private SaveSeeds(byte[] saveFile, byte[] loginRewards)
    {
        SaveFile = saveFile;
        LoginRewards = loginRewards;
        _slices = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(saveFile)!;
    }

    public byte[] SaveFile { get; }
    public byte[] LoginRewards { get; }
    public byte[] DailyQuests => Slice("QuestManager");

    /// <summary>
    /// A key missing from the save throws KeyNotFoundException.
    /// </summary>
    public byte[] Slice(string key) => Encoding.UTF8.GetBytes(_slices[key]);

    /// <summary>Plays a first start, raises the player to level 6 with 1,234 gold, and starts again so the daily quests exist.</summary>
    public static SaveSeeds Make()
    {
        var folder = Directory.CreateTempSubdirectory("pippet-fuzz-seed-").FullName;
        try
        {
            var savePath = Path.Combine(folder, FilesManager.DefaultSaveFileName);
            using (var first = new GameBoot(folder, Day, 1)) first.RunUntilStartupEnded();
            // The save is JSON whose values are themselves JSON text, so the database slice is
            // parsed a second time and must go back as a string, not as an object.
            var save = JsonNode.Parse(File.ReadAllText(savePath))!.AsObject();
            var database = JsonNode.Parse(save["DatabaseManager"]!.GetValue<string>())!.AsObject();
            database["Gold"] = Gold;
            database["Level"] = 6;
            save["DatabaseManager"] = database.ToJsonString();
            File.WriteAllText(savePath, save.ToJsonString());
            // Starts at 10:00 on the same day, after the edit, so it loads the raised player.
            using (var second = new GameBoot(folder, Day.AddHours(1), 1)) second.RunUntilStartupEnded();
            return new SaveSeeds(File.ReadAllBytes(savePath), File.ReadAllBytes(Path.Combine(folder, FilesManager.LoginRewardsFileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
