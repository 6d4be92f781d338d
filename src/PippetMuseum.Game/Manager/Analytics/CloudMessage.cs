namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>A message delivered by cloud messaging, with who sent it.</summary>
public sealed record CloudMessage(string From);
