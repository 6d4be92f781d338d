using System.Diagnostics;

namespace PippetMuseum.Fuzz;

/// <summary>
/// Runs every target over its seeds and then over mutations of them, each read on a worker with a five-second
/// bound, and counts clean refusals, faults, hangs and losses. Targets run side by side, each in a world of its
/// own; a seed replays a campaign.
/// </summary>
public static class Campaign
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(5);
    private const int MaxHangsPerTarget = 3;

    /// <param name="targets">Makes the targets in a given world; called once per target so no two share a world.</param>
    /// <param name="inputs">Inputs per target, seeds included.</param>
    /// <param name="timeBound">Each target stops early when this much time has passed.</param>
    public static List<TargetResult> Run(Func<ReaderWorld, IReadOnlyList<FuzzTarget>> targets, Func<FuzzTarget, int> inputs, int seed, TimeSpan timeBound, int parallel)
    {
        int count;
        using (var probe = new ReaderWorld()) count = targets(probe).Count;
        // Every read waits on a worker of its own: without spare workers the waits would starve the pool.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, parallel * 4 + 8), completions);
        var results = new TargetResult[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, index =>
        {
            using var world = new ReaderWorld();
            var target = targets(world)[index];
            results[index] = RunTarget(target, inputs(target), seed, timeBound);
        });
        return results.ToList();
    }

    private static TargetResult RunTarget(FuzzTarget target, int inputs, int seed, TimeSpan timeBound)
    {
        var result = new TargetResult(target.Name);
        var mutator = new Mutator(new Random(seed ^ StableHash(target.Name)));
        var damage = target.Damage ?? ((m, bytes) => m.Mutate(bytes));
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < inputs && clock.Elapsed < timeBound && result.Hangs < MaxHangsPerTarget; i++)
        {
            var original = target.Seeds[i % target.Seeds.Count];
            var input = i < target.Seeds.Count ? original : damage(mutator, original);
            result.Inputs++;
            Classify(target, result, input);
        }
        result.Elapsed = clock.Elapsed;
        return result;
    }

    private static void Classify(FuzzTarget target, TargetResult result, byte[] input)
    {
        var read = Task.Run(() => target.Read(input));
        // Waits without throwing: a faulted read is looked at below.
        if (!((IAsyncResult)read).AsyncWaitHandle.WaitOne(HangLimit))
        {
            result.Hangs++;
            result.Note("no answer within " + HangLimit.TotalSeconds + " s", input);
            return;
        }
        switch (read.Exception?.InnerException)
        {
            case null when target.Lost?.Invoke(input) is { } lost:
                result.Lost++;
                result.Note(lost, input);
                break;
            case null:
                if (read.Result) result.Accepted++;
                else result.Refused++;
                break;
            case StartupHangException hang:
                result.Hangs++;
                result.Note(hang.Message, input);
                break;
            case DataLostException lost:
                result.Lost++;
                result.Note(lost.Message, input);
                break;
            case { } refusal when target.IsRefusal(refusal):
                result.Refused++;
                break;
            case { } fault:
                result.Faults++;
                result.Note(fault.ToString(), input);
                break;
        }
    }

    /// <summary>string.GetHashCode differs between runs; a campaign must replay.</summary>
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
