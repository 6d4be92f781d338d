using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Shared;

/// <summary>
/// A component with one live instance per kind in each running game. The newest instance simply
/// replaces the reference: nothing is destroyed and nothing outlives its scene on purpose.
/// </summary>
public abstract class BaseSingleton<T> : Component where T : BaseSingleton<T>
{
    protected BaseSingleton() => GameWorld.CurrentOrNull?.SetService((T)this);

    public static T? Instance => GameWorld.CurrentOrNull?.GetService<T>();
}
