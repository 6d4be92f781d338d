namespace PippetMuseum.Engine.Input;

/// <summary>
/// Hears keys that went down (or repeat while held). Keys go first to the focused widget and its ancestors,
/// then to the shown screens from the top, stopping at a screen that blocks keys below it.
/// </summary>
public interface IKeyHandler
{
    /// <summary>True when the key was used, so nothing further down hears it.</summary>
    bool OnKeyDown(KeyPress key);
}
