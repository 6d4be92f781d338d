using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PippetMuseum.BankColdLoad;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Bench;

/// <summary>
/// The shipped bank read once in a fresh process, as at start-up: into the game's index, against a bare
/// <see cref="System.Text.Json.Utf8JsonReader"/> scan that makes a string of every name and text (the least any reader must do).
/// Every launch is a new process and measures its first call only; the bytes are read before the clock starts.
/// Each benchmark has processes of its own and runs JIT-only, so both pay the reader's shared warm-up and the game's
/// first compilation: players get the ReadyToRun image, measured as they run it by bench/bank-cold-load.sh.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 20, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class QuestionBankColdLoadBenchmark
{
    private byte[] _bank = [];

    [GlobalSetup]
    public void Setup() => _bank = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "Data", "questions.json"));

    [Benchmark(Baseline = true)]
    public int ScanWithUtf8JsonReader() => BareBankScan.CountStrings(_bank);

    [Benchmark]
    public QuestionDatabase LoadIntoTheIndex()
    {
        var database = new QuestionDatabase();
        if (!database.DeserializeQuestions(new MemoryStream(_bank, writable: false))) throw new InvalidOperationException("The bank did not load.");
        return database;
    }
}
