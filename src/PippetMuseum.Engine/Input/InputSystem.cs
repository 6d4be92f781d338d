using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Input;

/// <summary>Turns the host's pointer and keyboard state into UI events each frame.</summary>
public sealed class InputSystem
{
    private readonly GameWorld _world;

    internal InputSystem(GameWorld world) => _world = world;

    internal void Process()
    {
        _ = _world;
    }
}
