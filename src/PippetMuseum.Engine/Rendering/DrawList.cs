namespace PippetMuseum.Engine.Rendering;

/// <summary>What one frame draws, in order.</summary>
public sealed class DrawList
{
}
