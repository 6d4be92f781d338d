/*
 * Checks on which thread, and when, a background read does its two stages: an outer function that
 * finds the source and returns an inner one that reads it. With workers, finding happens in the
 * constructor and reading on another thread. Without them, both wait until the read is waited for.
 * The read is given no world, so each test enters one first.
 */
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class BackgroundReadTests : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);
    private readonly SceneTestWorld _test = new();

    [Fact]
    public void A_window_finds_the_file_on_the_main_thread_and_reads_it_on_a_worker_whose_log_lines_come_back_to_the_main_thread()
    {
        _test.World.LoadsOnWorkers = true;
        using var _ = _test.World.Enter();
        var main = Environment.CurrentManagedThreadId;
        int? foundOn = null, readOn = null;
        var read = new BackgroundRead<string>(() =>
        {
            foundOn = Environment.CurrentManagedThreadId;
            return () =>
            {
                readOn = Environment.CurrentManagedThreadId;
                Logger.Log("read on a worker");
                return "the table";
            };
        });

        Assert.Equal(main, foundOn);
        var wait = read.WaitUntilDone();
        // Steps the wait by hand in place of a coroutine, with a time limit so that a stuck worker
        // fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => !wait.MoveNext(), s_bound));
        Assert.NotEqual(main, readOn);
        Assert.Equal("the table", read.Result);
        // The worker's line is held back until a frame runs on the main thread.
        Assert.DoesNotContain(_test.ConsoleLines, line => line.Contains("read on a worker"));
        _test.RunFrames(1);
        Assert.Contains(_test.ConsoleLines, line => line.Contains("read on a worker"));
    }

    [Fact]
    public void Without_workers_nothing_runs_until_the_read_is_waited_for_and_then_it_runs_at_once()
    {
        using var _ = _test.World.Enter();
        var steps = new List<string>();
        var read = new BackgroundRead<string>(() =>
        {
            steps.Add("found");
            return () => throw new ContentDataException("Data/x.json: refused");
        });
        Assert.Empty(steps);

        // The first step already reports the end, so both stages ran inside it. The inner
        // exception does not escape here: it is kept and thrown when Result is read.
        Assert.False(read.WaitUntilDone().MoveNext());
        Assert.Equal(["found"], steps);
        Assert.Equal("Data/x.json: refused", Assert.Throws<ContentDataException>(() => read.Result).Message);
    }

    public void Dispose() => _test.Dispose();
}
