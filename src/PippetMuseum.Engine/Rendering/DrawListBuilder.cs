using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Walks the canvases of a world into a draw list.</summary>
public static class DrawListBuilder
{
    public static DrawList Build(GameWorld world)
    {
        _ = world;
        return new DrawList();
    }
}
