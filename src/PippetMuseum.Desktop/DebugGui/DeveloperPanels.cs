/*
 * Looks up the panel manager while the given world is entered and leaves the world when drawing
 * ends; without a manager nothing is drawn.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Debug;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>Draws the running game's developer panels with ImGui.</summary>
internal static class DeveloperPanels
{
    private static readonly ImGuiDebugGui s_gui = new();

    public static void Draw(GameWorld world)
    {
        using var _ = world.Enter();
        DebugPanelManager.Instance?.RenderDebugPanel(s_gui);
    }
}
