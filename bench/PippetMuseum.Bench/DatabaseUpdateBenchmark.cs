using BenchmarkDotNet.Attributes;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;

namespace PippetMuseum.Bench;

/// <summary>
/// One store change on the main thread, its slice marked for the end of the frame's save, on a save the size
/// of a long-played game (about 100 KB):
/// hundreds of ownership, quest and tutorial keys in the store and a large seen-questions slice beside it.
/// </summary>
[MemoryDiagnoser]
public class DatabaseUpdateBenchmark
{
    private const int TargetSaveBytes = 100 * 1024;
    private BenchDataWorld _game = null!;
    private DatabaseManager _database = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchDataWorld();
        using var _ = _game.World.Enter();
        _database = DatabaseManager.Instance!;
        for (var i = 0; i < 150; i++) _database.Database.GameData["Item_Painting_Art" + i] = 1;
        for (var i = 0; i < 120; i++) _database.Database.GameData["Quest_MainLine" + i] = 1;
        for (var i = 0; i < 30; i++) _database.Database.GameData["Tutorial_Step" + i] = 1;
        _database.SaveManagerData();
        var seen = new List<string>();
        var savePath = FilesManager.GetFullExternalFilePath(FilesManager.Instance!.ExternalFilePath);
        while (new FileInfo(savePath).Length < TargetSaveBytes)
        {
            for (var i = 0; i < 100; i++) seen.Add("q-" + Guid.NewGuid().ToString("N")[..12]);
            FilesManager.Instance.Set("QuestionManager", FilesManager.SerializeToJson(seen));
            FilesManager.Instance.FlushToDisk();
        }
        Console.WriteLine($"// Save file: {new FileInfo(savePath).Length / 1024} KB");
    }

    /// <summary>A key the progress counters ignore: one slice marked.</summary>
    [Benchmark(Baseline = true)]
    public void UpdateAnswerCount()
    {
        using var _ = _game.World.Enter();
        _database.UpdateDatabase(new GameDataMessage(GameDataProperties.TriviaAnswers, 0, 1, ""), GameDataOperations.Increase);
    }

    /// <summary>Gold also moves a progress counter, which marks its own slice too.</summary>
    [Benchmark]
    public void UpdateGold()
    {
        using var _ = _game.World.Enter();
        _database.UpdateDatabase(new GameDataMessage(GameDataProperties.Gold, 0, 1, ""), GameDataOperations.Increase);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
