namespace PippetMuseum.Engine.Scene;

public enum SceneLoadMode
{
    /// <summary>Unloads every loaded scene first.</summary>
    Single,
    /// <summary>Adds the scene on top of those already loaded.</summary>
    Additive,
}
