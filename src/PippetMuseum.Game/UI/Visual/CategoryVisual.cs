using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>How a trivia category looks: its logo's address, its colour and the name players read.</summary>
public sealed record CategoryVisual(string Logo, Color Color, string Name);
