using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Shared;

/// <summary>Starts managers without the start-up scene, for tools that step a headless world through a few of them.</summary>
public static class ManagerStart
{
    /// <summary>Runs each manager's start to its end, in order; throws naming the first that did not start.</summary>
    public static void InOrder(HeadlessHost host, IEnumerable<IManager> managers, float maxSecondsEach)
    {
        foreach (var manager in managers)
        {
            var routine = host.World.Coroutines.Start(manager.Initialize(), (Component)manager);
            host.RunUntil(() => !routine.IsRunning, maxSecondsEach);
            if (manager.GetManagerInitializationState() != InitializationState.Initialized)
                throw new InvalidOperationException(manager.GetType().Name + " did not start.");
        }
    }
}
