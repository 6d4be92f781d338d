namespace PippetMuseum.Game.Database;

/// <summary>What observers of a key are told after it changed.</summary>
public readonly record struct GameDataMessage(
    GameDataProperties GameDataProperty,
    int PreviousValue,
    int NextValue,
    string GameDataPropertyId);
