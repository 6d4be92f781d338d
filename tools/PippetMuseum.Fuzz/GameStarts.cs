using System.Text;
using System.Text.Json;
using PippetMuseum.Game.Manager.Files;

namespace PippetMuseum.Fuzz;

/// <summary>
/// Whole starts of the game on a damaged save: start-up must end, no fault may escape, and a player's gold
/// survives unless the save it was in is kept aside byte for byte.
/// </summary>
public static class GameStarts
{
    public static IReadOnlyList<FuzzTarget> All(SaveSeeds saves) =>
    [
        new("game start, damaged save", [saves.SaveFile], save => Start(save, saves.LoginRewards), []),
        new("game start, damaged slice", [saves.SaveFile], save => Start(save, saves.LoginRewards), []) { Damage = DamageOneSlice },
        new("game start, damaged login calendar", [saves.LoginRewards], login => Start(saves.SaveFile, login), []),
        new("game start, damaged content file", s_contentFiles.Select(Named).ToList(), named => Start(saves.SaveFile, saves.LoginRewards, named), [])
        {
            Damage = (mutator, named) => [.. named.AsSpan(0, NameEnd(named) + 1), .. mutator.Mutate(named[(NameEnd(named) + 1)..])],
        },
    ];

    private static readonly string[] s_contentFiles =
    [
        "currencies.json", "login_rewards.json", "items.json", "quests.json", "pippet.json", "trivia_settings.json", "ads.json",
        "services.json", "remote_config.json", "experience_per_level.json", "max_hearts_per_level.json", "category_level_curve.json",
    ];

    /// <summary>A content file's input: its name, a zero byte, its bytes; only the bytes are damaged.</summary>
    private static byte[] Named(string fileName) =>
        [.. Encoding.UTF8.GetBytes(fileName), 0, .. File.ReadAllBytes(Path.Combine(ReaderWorld.ShippedContent, "Data", fileName))];

    private static int NameEnd(byte[] named) => Array.IndexOf(named, (byte)0);

    /// <summary>The save stays well-formed; one of its slices is damaged.</summary>
    private static byte[] DamageOneSlice(Mutator mutator, byte[] save)
    {
        var slices = JsonSerializer.Deserialize<Dictionary<string, string>>(save)!;
        var key = slices.Keys.ElementAt(mutator.Next(slices.Count));
        slices[key] = Encoding.UTF8.GetString(mutator.Mutate(Encoding.UTF8.GetBytes(slices[key])));
        return Encoding.UTF8.GetBytes(JsonSerializer.Serialize(slices));
    }

    private static bool Start(byte[] save, byte[] loginRewards, byte[]? overlaidFile = null)
    {
        var folder = Directory.CreateTempSubdirectory("pippet-fuzz-start-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, FilesManager.DefaultSaveFileName), save);
            File.WriteAllBytes(Path.Combine(folder, FilesManager.LoginRewardsFileName), loginRewards);
            string? overlay = null;
            if (overlaidFile is not null)
            {
                overlay = Directory.CreateDirectory(Path.Combine(folder, "overlay", "Data")).Parent!.FullName;
                var end = NameEnd(overlaidFile);
                File.WriteAllBytes(Path.Combine(overlay, "Data", Encoding.UTF8.GetString(overlaidFile, 0, end)), overlaidFile[(end + 1)..]);
            }
            bool loaded;
            using (var game = new GameBoot(folder, SaveSeeds.Day.AddHours(2), 1, overlay))
            {
                var ended = game.RunUntilStartupEnded();
                if (game.Faults.Count > 0) throw new AggregateException("A fault escaped the start-up.", game.Faults);
                if (!ended) throw new StartupHangException();
                loaded = game.Loaded;
            }
            if (LostGold(folder, save) is { } lost) throw new DataLostException(lost);
            // A start that ended in "Failed to initialize the game!" counts as refused.
            return loaded;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? LostGold(string folder, byte[] save)
    {
        if (GoldIn(save) is not { } before || before is < 0 or > 999999) return null;
        var after = GoldIn(File.ReadAllBytes(Path.Combine(folder, FilesManager.DefaultSaveFileName)));
        if (after == before) return null;
        var kept = Directory.GetFiles(folder, FilesManager.DefaultSaveFileName + ".corrupt-*").Any(copy => File.ReadAllBytes(copy).AsSpan().SequenceEqual(save));
        return kept ? null : $"gold went from {before} to {after?.ToString() ?? "nothing"} and no copy of the save was kept";
    }

    private static int? GoldIn(byte[] save)
    {
        try
        {
            var slices = JsonSerializer.Deserialize<Dictionary<string, string>>(save);
            if (slices is null || !slices.TryGetValue("DatabaseManager", out var database) || database is null) return null;
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(database);
            return values is not null && values.TryGetValue("Gold", out var gold) ? gold : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }
}

/// <summary>Start-up did not end within its bound of game time: the loading screen would stay for ever.</summary>
public sealed class StartupHangException() : Exception("Start-up did not end within 30 seconds of game time.");

/// <summary>The player's data went away without a copy.</summary>
public sealed class DataLostException(string what) : Exception(what);
