namespace PippetMuseum.Game.Manager.Debug;

/// <summary>One developer window; drawn inside the debug GUI's frame.</summary>
public interface IDebugPanel
{
    void RenderDebugPanel(IDebugGui gui);
}
