/*
 * Measures whether interrupting the tutorial chain changes its result. Play boots a game, lets the
 * bot work through a list of stops and returns an Outcome; one Play without stops gives the
 * reference for the others. RunSteps waits for the next stop and RunOrSayWhere does the actual
 * waiting, turning a timeout into a message about the stalled step. Payments are read from the
 * console lines, so they are collected from each game before Restart replaces it.
 */
using System.Text.RegularExpressions;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Bot;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Tutorials;
using Xunit;

namespace PippetMuseum.Game.Tests.Manager.Tutorial;

/// <summary>
/// The shipped chain played by the bot from an empty folder and stopped at random steps: each stop disposes the
/// game and boots a new one on the same folder, as a player's next start. The chain always completes, every
/// scripted trivia pays its gift once, and the player ends with what a run without stops ends with.
/// </summary>
public sealed class ChainRestartTests
{
    private const int Runs = 32;
    /// <summary>
    /// Feeds the draw of the stops and each boot, so a run number in a failure message stands for
    /// the same stops the next time.
    /// </summary>
    private const int Seed = 5;
    /// <summary>
    /// Limit for each single wait, not for a whole run: a run with three stops can use it four
    /// times.
    /// </summary>
    private const float ChainSeconds = 900;
    private const int MaxFramesAfterStep = 150;
    /// <summary>
    /// Keeps just the matching part of a line, so text around it can't make two equal payments
    /// differ. The group "gift " is optional, which lets ordinary rewards and gifts be collected
    /// together.
    /// </summary>
    private static readonly Regex s_rewardLine = new(@"Give (gift )?reward data \[\w+\] - +value \[\d+\]", RegexOptions.CultureInvariant);

    /// <summary>
    /// Stored values compared at the end of a run, next to the payments.
    /// </summary>
    private static readonly GameDataProperties[] s_kept = [GameDataProperties.XP, GameDataProperties.ArtsCollected, GameDataProperties.RoomsCreated, GameDataProperties.ItemsOnDisplay];

    [Fact]
    public void Stopped_at_random_steps_and_started_again_the_chain_completes_and_pays_each_grant_once()
    {
        var reference = Play(stops: []);
        var random = new SeededRandomSource(Seed);
        // The lists are drawn in full before the parallel part, because one random source serves
        // all of them: drawn inside it, the stops would depend on the order of the threads.
        var runs = Enumerable.Range(0, Runs)
            .Select(_ => Enumerable.Range(0, random.Range(1, 4)).Select(_ => (Steps: random.Range(1, 25), Frames: random.Range(0, MaxFramesAfterStep))).ToList())
            .ToList();

        var results = new Outcome[Runs];
        // Each run boots its own game and writes to its own index, so the array needs no lock.
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, run => results[run] = Play(runs[run]));

        // Checks the reference itself: a gift missing from all runs alike would pass the
        // comparison below.
        Assert.Equal(reference.ScriptedTrivias, reference.Paid.Count(line => line.Contains("gift", StringComparison.Ordinal)));
        Assert.All(results.Select((outcome, run) => (outcome, run)), result =>
        {
            var stops = string.Join(", ", runs[result.run]);
            Assert.True(result.outcome.Paid.SequenceEqual(reference.Paid),
                $"run {result.run} paid [{string.Join("; ", result.outcome.Paid)}] instead of [{string.Join("; ", reference.Paid)}] after stops {stops}");
            Assert.True(result.outcome.Kept.SequenceEqual(reference.Kept), $"run {result.run} ended with {string.Join(", ", result.outcome.Kept)} instead of {string.Join(", ", reference.Kept)} after stops {stops}");
        });
    }

    private sealed record Outcome(List<string> Paid, int ScriptedTrivias, List<int> Kept);

    // Plays the chain to its end, stopping the game after each stop's number of steps and frames.
    private static Outcome Play(List<(int Steps, int Frames)> stops)
    {
        // Restart puts a new game in this variable, so a using declaration won't do; the finally
        // block disposes whichever game is the last.
        var game = GameHarness.Boot(tutorials: true, seed: Seed);
        var paid = new List<string>();
        try
        {
            foreach (var (steps, frames) in stops)
            {
                AutoPlayer.Start(game.Session, new AutoPlayOptions(1, AnswerPolicy.Right));
                // When the chain ends before the stop is reached, the remaining stops are dropped.
                // The payments of this game are then collected once, after the loop.
                if (!RunSteps(game, steps)) break;
                // Running on for some frames lets the stop fall in the middle of a step and not
                // just at its start.
                game.RunFrames(frames);
                paid.AddRange(Payments(game));
                // The clock reading is handed on, so the new game starts at the moment the old one
                // stopped.
                game = game.Restart(game.World.Clock.Now, seed: Seed);
            }
            AutoPlayer.Start(game.Session, new AutoPlayOptions(1, AnswerPolicy.Right));
            RunOrSayWhere(game, () => ChainDone(game), stops);
            paid.AddRange(Payments(game));
            var trivias = Tutorials(game).TutorialDatabase!.Sequences.SelectMany(s => s.Steps).OfType<CreateCustomTrivia>().Count();
            // Sorting makes the comparison independent of the order of payments, and a property
            // without a stored value counts as 0.
            return new Outcome([.. paid.Order(StringComparer.Ordinal)], trivias, [.. s_kept.Select(property => Data(game).TryGetGameDataValue(property, out var value) ? value : 0)]);
        }
        finally
        {
            game.Dispose();
        }
    }

    // Runs until the guidance has moved to a new step the given number of times; false when the chain ended first.
    private static bool RunSteps(GameHarness game, int steps)
    {
        // Equals the value used while no sequence is running, so the idle time after a boot does
        // not count as a move.
        var seen = (Id: "", Step: -1);
        var moves = 0;
        RunOrSayWhere(game, () =>
        {
            if (ChainDone(game)) return true;
            var running = game.World.GetService<TutorialManager>()?.CurrentTutorialSequence;
            var now = (running?.TutorialId ?? "", running?.SequenceIndex ?? -1);
            if (now != seen) moves++;
            seen = now;
            // The first move is the arrival at the first step, hence the strict comparison: one
            // step asked for ends the wait at the second move. A change to no running sequence
            // counts as a move too.
            return moves > steps;
        }, []);
        // The wait ends in both cases, so the chain is asked again to tell a reached stop from a
        // finished chain.
        return !ChainDone(game);
    }

    // A chain that stalls names the step it stalled on.
    private static void RunOrSayWhere(GameHarness game, Func<bool> condition, List<(int Steps, int Frames)> stops)
    {
        try
        {
            game.RunUntil(condition, ChainSeconds);
        }
        catch (TimeoutException)
        {
            var running = Tutorials(game).CurrentTutorialSequence;
            var screen = game.World.GetService<UIDatabaseManager>()?.CurrentGameScreen;
            // These lines tell where earlier tutorials were resumed, which helps to separate a bad
            // resume from a stall in the step itself.
            var resumes = string.Join(" | ", game.ConsoleLines.Where(line => line.Contains("goes on at", StringComparison.Ordinal)));
            throw new TimeoutException($"{resumes} The chain stalled at {running?.TutorialId} step {running?.SequenceIndex} (running: {running?.IsRunning}) on {screen} after stops {string.Join(", ", stops)}.");
        }
    }

    /// <summary>
    /// Evaluated lazily, so the caller has to use it up while this game is still the current one.
    /// </summary>
    private static IEnumerable<string> Payments(GameHarness game) =>
        game.ConsoleLines.Select(line => s_rewardLine.Match(line)).Where(match => match.Success).Select(match => match.Value);

    /// <summary>
    /// A world that has no TutorialManager yet counts as unfinished, so this can be polled from the
    /// first frame.
    /// </summary>
    private static bool ChainDone(GameHarness game) => game.World.GetService<TutorialManager>()?.IsChainFinished == true;

    private static TutorialManager Tutorials(GameHarness game) => game.World.GetService<TutorialManager>()!;

    private static DatabaseManager Data(GameHarness game) => game.World.GetService<DatabaseManager>()!;
}
