namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>
/// Registered on a world to keep tutorials from starting by themselves whatever the authored file says: the
/// tests of single screens start their game as a player who has no guidance on screen.
/// </summary>
public sealed record TutorialSwitch(bool SkipTutorials);
