using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Scenes;

/// <summary>A manager of the composition and how one is made: a constructor call the native build compiles, where a type alone would need reflection.</summary>
public sealed record ManagerType(Type Type, Func<Component> Create)
{
    public static ManagerType Of<T>() where T : Component, IManager, new() => new(typeof(T), static () => new T());
}
