using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Debug;

/// <summary>The rows of the developer panel that lists the running game's managers with their start-up states.</summary>
public static class ManagerStates
{
    /// <summary>Every manager of the loaded scenes, scenes in load order and managers in tree order.</summary>
    public static IReadOnlyList<(string Name, InitializationState State)> Of(GameWorld world) =>
        world.Scenes.Loaded
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<IManager>(includeInactive: true))
            .Select(manager => (manager.GetType().Name, manager.GetManagerInitializationState()))
            .ToList();
}
