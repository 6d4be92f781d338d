/*
 * Reads the manager states of a running game twice: early, when FilesManager must still be
 * waiting, and after startup, when each manager in StartupOrder and ParallelManagers must be
 * initialized.
 */
using PippetMuseum.Game.Manager.Debug;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Debug;

public sealed class ManagerStatesTests
{
    [Fact]
    public void The_panel_lists_every_manager_of_the_running_game_with_its_state()
    {
        using var game = GameHarness.Boot();
        // Stops at the first frame that has rows; running further could let FilesManager leave the
        // Waiting state before it is seen.
        game.RunUntil(() => ManagerStates.Of(game.World).Count > 0, 1);
        Assert.Contains((nameof(FilesManager), InitializationState.Waiting), ManagerStates.Of(game.World));

        game.RunUntilStartupEnded();
        var rows = ManagerStates.Of(game.World);
        Assert.Contains((nameof(FilesManager), InitializationState.Initialized), rows);
        foreach (var manager in GameComposition.StartupOrder.Concat(GameComposition.ParallelManagers))
            Assert.Contains((manager.Type.Name, InitializationState.Initialized), rows);
    }
}
