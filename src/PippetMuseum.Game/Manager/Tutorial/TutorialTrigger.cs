using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.Manager.Tutorial;

/// <summary>Starts (or queues) a tutorial not yet finished when the game data key reaches the value.</summary>
public sealed record TutorialTrigger(string Tutorial, GameDataProperties Property, string Id, int Value)
{
    public bool Matches(GameDataMessage message) =>
        message.GameDataProperty == Property && message.GameDataPropertyId == Id && message.NextValue >= Value;
}
