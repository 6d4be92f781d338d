/*
 * Runs the fuzz campaign in a small, bounded form over the individual readers and whole game
 * starts, all fed from one set of seed saves. The results must show no faults, hangs or losses.
 */
using PippetMuseum.Fuzz;

namespace PippetMuseum.Desktop.Tests;

/// <summary>The short campaign CI runs on every change; the long one is run by hand (see the README).</summary>
public sealed class FuzzCampaignTests
{
    [Fact]
    public void A_short_campaign_over_every_reader_and_whole_starts_finds_no_fault_no_hang_and_no_loss()
    {
        var saves = SaveSeeds.Make();

        // Targets named "game start" get 12 and all others 200.
        var results = Campaign.Run(
            world => Readers.All(world, saves).Concat(GameStarts.All(saves)).ToList(),
            target => target.Name.StartsWith("game start", StringComparison.Ordinal) ? 12 : 200,
            seed: 7,
            timeBound: TimeSpan.FromSeconds(30),
            parallel: 4);

        Assert.All(results, result => Assert.True(result.IsClean,
            $"{result.Name}: {result.Faults} faults, {result.Hangs} hangs, {result.Lost} lost; first: {result.Samples.FirstOrDefault().What}"));
        // A clean result alone would also fit a target that hardly ran.
        Assert.All(results, result => Assert.True(result.Inputs > 1, result.Name + " ran no mutated input"));
    }
}
