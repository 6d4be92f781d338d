using PippetMuseum.Engine.Headless;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class EarlyReadsTests : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-early-").FullName;
    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-early-overlay-").FullName;
    private int _reads;

    [Theory]
    [InlineData(true, false, 1)] // a window takes the read begun before it existed
    [InlineData(false, false, 2)] // a world that loads on its main thread reads for itself, as always
    [InlineData(true, true, 2)] // the overlay's copy is not the shipped one read early
    public void A_manager_takes_the_early_read_only_in_a_window_that_reads_the_same_shipped_copy(bool window, bool overlayCopy, int reads)
    {
        if (overlayCopy)
        {
            Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
            File.WriteAllText(Path.Combine(_overlay, "Data", "pippet.json"), "the overlay's pet");
        }
        // A parse of its own: no other read in the process is the same read.
        var file = new DataFile<string>("pippet.json", text =>
        {
            Interlocked.Increment(ref _reads);
            return text;
        });
        EarlyReads.Begin(TestContent.Root, file);
        var world = new GameComposition
        {
            Platform = new HeadlessPlatform(_data, contentRoot: TestContent.Root, contentOverlay: _overlay),
            LoadsOnWorkers = window,
        }.CreateWorld();
        using var _ = world.Enter();

        var read = BackgroundRead<string>.Of(file);
        var wait = read.WaitUntilDone();
        Assert.True(SpinWait.SpinUntil(() => !wait.MoveNext(), s_bound));

        Assert.Equal(overlayCopy ? "the overlay's pet" : File.ReadAllText(Path.Combine(TestContent.Root, "Data", "pippet.json")), read.Result);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _reads) >= reads, s_bound));
        Assert.Equal(reads, _reads);
    }

    public void Dispose()
    {
        Directory.Delete(_data, true);
        Directory.Delete(_overlay, true);
    }
}
