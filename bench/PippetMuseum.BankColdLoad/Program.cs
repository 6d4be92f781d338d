using System.Diagnostics;
using System.Runtime;
using PippetMuseum.BankColdLoad;
using PippetMuseum.Game.Questions;

// One fresh process: the shipped bank's bytes are read first, then the game's first load into its index and a bare
// reader scan are each timed on their first call. "scan-first" swaps the order, so a series of runs can alternate
// which of the two pays the warm-up they share (the JSON reader's own code and types).
var bank = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "Data", "questions.json"));
var scanFirst = args is ["scan-first"];
(double Milliseconds, int Compiled) scan = default, load;
if (scanFirst) scan = Measure(BareBankScan.CountStrings, bank);
load = Measure(LoadIntoTheIndex, bank);
if (!scanFirst) scan = Measure(BareBankScan.CountStrings, bank);
Console.WriteLine(FormattableString.Invariant(
    $"load {load.Milliseconds:F2} scan {scan.Milliseconds:F2} (methods compiled at run time: load {load.Compiled}, scan {scan.Compiled})"));

static int LoadIntoTheIndex(byte[] bank)
{
    var database = new QuestionDatabase();
    if (!database.DeserializeQuestions(new MemoryStream(bank, writable: false))) throw new InvalidDataException("The bank did not load.");
    return database.HasCategory(QuestionCategory.Science) ? 1 : 0;
}

static (double Milliseconds, int Compiled) Measure(Func<byte[], int> work, byte[] bank)
{
    var compiled = JitInfo.GetCompiledMethodCount();
    var start = Stopwatch.GetTimestamp();
    if (work(bank) == 0) throw new InvalidDataException("Nothing was read.");
    var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    return (elapsed, (int)(JitInfo.GetCompiledMethodCount() - compiled));
}
