using ImGuiNET;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Debug;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>The first developer panel: the managers of the running game and their start-up states.</summary>
internal static class ManagerPanel
{
    public static void Draw(GameWorld world)
    {
        ImGui.SetNextWindowPos(new System.Numerics.Vector2(10, 10), ImGuiCond.FirstUseEver);
        if (ImGui.Begin("Managers"))
        {
            foreach (var (name, state) in ManagerStates.Of(world))
                ImGui.Text($"{name}: {state}");
        }
        ImGui.End();
    }
}
