using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Shared;

/// <summary>
/// A component with one live instance per kind in each running game. It registers itself with its world when
/// it wakes and leaves it when destroyed; a newer instance simply replaces the reference, and destroying the
/// older one then leaves the newer in place.
/// </summary>
public abstract class BaseSingleton<T> : Component where T : BaseSingleton<T>
{
    public static T? Instance => Engine.Runtime.GameWorld.CurrentOrNull?.GetService<T>();

    /// <summary>The running instance, for code that cannot work without it; throws, naming <paramref name="neededBy"/>, when it is missing.</summary>
    public static T RequiredBy(string neededBy) =>
        Instance ?? throw new InvalidOperationException($"{neededBy} needs a {typeof(T).Name}.");

    protected sealed override void Awake()
    {
        World.SetService((T)this);
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (ReferenceEquals(World.GetService<T>(), this)) World.SetService<T>(null);
        OnDestroyed();
    }

    /// <summary>The component's own waking, after it has registered.</summary>
    protected virtual void OnAwake() { }

    /// <summary>The component's own clean-up, after it has left its world.</summary>
    protected virtual void OnDestroyed() { }
}
