using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.Trivias;

/// <summary>How a category shows itself: the logo's address, the name players read and the header colour.</summary>
public readonly record struct CategoryHeaderData(string CategoryLogo, string CategoryName, Color CategoryColor);
