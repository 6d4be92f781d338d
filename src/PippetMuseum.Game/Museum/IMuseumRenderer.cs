namespace PippetMuseum.Game.Museum;

/// <summary>The museum screen's drawing of the current room, as the museum manager sees it while the screen is active.</summary>
public interface IMuseumRenderer
{
    /// <summary>Shows or hides the buttons that walk between rooms.</summary>
    void EnableMovementDirection(bool enable);
}
