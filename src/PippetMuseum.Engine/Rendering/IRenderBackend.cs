namespace PippetMuseum.Engine.Rendering;

/// <summary>Draws a frame's draw list on the host.</summary>
public interface IRenderBackend
{
    void Render(DrawList drawList);
}
