namespace PippetMuseum.Game.Museum;

/// <summary>
/// The museum screen's drawing of the current room, as the museum manager sees it while the screen is active.
/// The home screen's footer reaches the museum's own screens through it.
/// </summary>
public interface IMuseumRenderer
{
    /// <summary>Shows or hides the buttons that walk between rooms.</summary>
    void EnableMovementDirection(bool enable);

    /// <summary>Into the slot editor, or back out of it (the footer's edit button).</summary>
    void ToggleEditMode();

    /// <summary>The collection overview (the footer's catalogue button).</summary>
    void OpenCollectionOverview();
}
