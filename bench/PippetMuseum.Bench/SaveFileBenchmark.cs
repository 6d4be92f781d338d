/*
 * Times a changed slice on its way through FilesManager to the disk. Setup loads a scene holding
 * only that manager, ticks the world until its Initialize routine has ended, then fills the save
 * with made-up slices. The benchmark replaces one of them and flushes, so the other slices give
 * the file its size.
 */
using BenchmarkDotNet.Attributes;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Files;

namespace PippetMuseum.Bench;

/// <summary>One slice change with the whole save written to disk (the background writer's work for a frame), at a realistic save size of about 100 KB.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmark
{
    private string _dataFolder = "";
    private GameWorld _world = null!;
    private FilesManager _files = null!;
    private string _slice = "";
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Directory.CreateTempSubdirectory("pippet-bench-").FullName;
        _world = new GameWorld(new HeadlessPlatform(_dataFolder, isDebugBuild: false), new ManualClock(new DateTime(2026, 3, 14)), new SeededRandomSource(1));
        _world.Scenes.Register("Files", scene => _files = scene.CreateRoot("Files").AddComponent<FilesManager>());
        _world.Scenes.LoadAsync("Files");
        for (var i = 0; i < 3; i++) _world.Loop.Tick(1f / 60f);
        // The scene callback assigns _files, so the frames above have to run before this line. The
        // routine advances only as the loop ticks.
        var routine = _world.Coroutines.Start(_files.Initialize());
        while (routine.IsRunning) _world.Loop.Tick(1f / 60f);
        // Seven slices of realistic shapes adding up to about 100 KB.
        foreach (var key in new[] { "DatabaseManager", "PlayerProgressManager", "QuestionManager", "MuseumManager", "QuestManager", "SettingsManager" })
            _files.Set(key, FakeSlice(key, 16_000));
        _slice = FakeSlice("DatabaseManager", 16_000);
    }

    private static string FakeSlice(string key, int bytes)
    {
        var entries = new List<string>();
        // The size counts the entries alone, without separators and braces, so a slice ends
        // slightly above the bytes asked for. Values wrap below 1000: entry 30 gets 1110 % 1000 =
        // 110.
        for (var i = 0; entries.Sum(e => e.Length) < bytes; i++)
            entries.Add($"  \"{key}_Entry_{i}\": {i * 37 % 1000}");
        return "{\n" + string.Join(",\n", entries) + "\n}";
    }

    [Benchmark]
    public bool SetOneSlice()
    {
        using var _ = _world.Enter();
        // Every second call appends a space, so the text differs from the previous call's while
        // the JSON means the same. The flush runs only if Set returned true.
        return _files.Set("DatabaseManager", _slice + (_counter++ % 2 == 0 ? " " : "")) && _files.FlushToDisk();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataFolder, recursive: true);
}
