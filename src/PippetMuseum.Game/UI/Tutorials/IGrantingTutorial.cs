namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A step that gives the player something; skipping the guidance grants it all the same.</summary>
public interface IGrantingTutorial
{
    void Grant();
}
