/*
 * Plays a fixed set of seeded games and checks the game against the model after each action. A
 * failure is rethrown with the seed, the step and the latest actions, so the same run can be
 * repeated.
 */
using Xunit.Sdk;

namespace PippetMuseum.Game.Tests.Manager.RandomPlay;

public sealed class RandomPlayTests
{
    private const int Steps = 120;

    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 8));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_keeps_the_save_the_grants_and_every_bound(int seed)
    {
        using var player = new RandomPlayer(seed);
        var done = new List<string>();
        for (var step = 0; step < Steps; step++)
        {
            try
            {
                // Recorded only once the action returns: if PlayOne itself throws, the list ends
                // with the action before it.
                done.Add(player.PlayOne());
                player.AssertConsistent();
            }
            catch (XunitException e)
            {
                throw new XunitException($"Seed {seed}, step {step}, after: {string.Join("; ", done.TakeLast(8))}\n{e.Message}");
            }
        }
    }
}
