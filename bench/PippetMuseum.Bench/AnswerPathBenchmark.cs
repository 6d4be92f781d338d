using BenchmarkDotNet.Attributes;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.Questions;

namespace PippetMuseum.Bench;

/// <summary>
/// One answered question and the end of its frame on the main thread, on a long-played save (10,000
/// questions already seen, about 440 KB): the right-answer counters, the answer count and the seen id, as
/// the trivia counts an answer. The baseline writes the whole file at once after every change, as saving
/// did before it moved to the end of the frame. Between two answers the save is brought to disk outside the
/// measurement, as the frames between two answers of a real trivia do; the last benchmark measures that
/// wait too: how long after the answer its write is on disk.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, unrollFactor: 1)]
[IterationCount(100)]
public class AnswerPathBenchmark
{
    private const int SeenQuestions = 10_000;
    private BenchDataWorld _game = null!;
    private FilesManager _files = null!;
    private DatabaseManager _database = null!;
    private QuestionManager _questions = null!;
    private int _answers;
    private int _writesBefore;
    private int _answered;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchDataWorld(typeof(QuestionManager));
        using var _ = _game.World.Enter();
        _files = FilesManager.Instance!;
        _database = DatabaseManager.Instance!;
        _questions = QuestionManager.Instance!;
        for (var i = 0; i < SeenQuestions; i++) _questions.AddQuestionAnswered(Guid.NewGuid().ToString());
        _game.Tick();
        _files.FlushToDisk();
        var savePath = FilesManager.GetFullExternalFilePath(_files.ExternalFilePath);
        Console.WriteLine($"// Save file: {new FileInfo(savePath).Length / 1024} KB");
        _writesBefore = _files.Writer.Writes;
    }

    /// <summary>The frames between two answers: whatever is still being written reaches the disk.</summary>
    [IterationSetup]
    public void FramesBetweenAnswers()
    {
        if (!_files.FlushToDisk()) throw new InvalidOperationException("The save was not written.");
    }

    [Benchmark(Baseline = true)]
    public void RewritePerChange() => AnswerAndEndFrame(writeEveryChange: true);

    [Benchmark]
    public void SnapshotAtFrameEnd() => AnswerAndEndFrame(writeEveryChange: false);

    [Benchmark]
    public bool SnapshotAtFrameEndUntilOnDisk()
    {
        AnswerAndEndFrame(writeEveryChange: false);
        return _files.FlushToDisk();
    }

    private void AnswerAndEndFrame(bool writeEveryChange)
    {
        using var _ = _game.World.Enter();
        Change(GameDataProperties.CorrectAnswers, writeEveryChange);
        Change(GameDataProperties.CorrectAnswersScience, writeEveryChange);
        Change(GameDataProperties.TriviaAnswers, writeEveryChange);
        _questions.AddQuestionAnswered("bench-" + _answers++);
        if (writeEveryChange) _files.FlushToDisk();
        _game.Tick();
        _answered++;
    }

    private void Change(GameDataProperties property, bool writeNow)
    {
        _database.UpdateDatabase(new GameDataMessage(property, 0, 1, ""), GameDataOperations.Increase);
        if (writeNow) _files.FlushToDisk();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// File writes per answered question: {(double)(_files.Writer.Writes - _writesBefore) / _answered:F2}");
        _game.Dispose();
    }
}
