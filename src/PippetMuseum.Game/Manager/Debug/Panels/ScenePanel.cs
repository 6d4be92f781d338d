/*
 * Loads and unloads scenes through the scene manager and shows its loading progress. The selected
 * positions are stored in the manager, and both scene pickers share one list of names built on
 * each draw.
 */
using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.SceneLoad;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class ScenePanel : IDebugPanel
{
    /// <summary>
    /// GetNames and GetValues return members in the same order, so a position in this array also
    /// finds the mode's value when loading.
    /// </summary>
    private static readonly string[] s_loadModes = Enum.GetNames<SceneLoadMode>();

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (SceneLoadManager.Instance is not { } scenes) return;
        if (gui.Begin("Scene Management"))
        {
            var names = scenes.SceneNamesToIndex.Keys.ToList();
            gui.Text("Load Scene");
            var scene = scenes.SelectedSceneIndex;
            if (gui.Combo("Select Scene", ref scene, names)) scenes.SelectedSceneIndex = scene;
            var mode = scenes.SelectedLoadModeIndex;
            if (gui.Combo("Select Load Mode", ref mode, s_loadModes)) scenes.SelectedLoadModeIndex = mode;
            // With no mode picked, -1 is raised to 0 and the first mode is used.
            if (gui.Button("Load Selected Scene")) scenes.LoadScene(scenes.SelectedSceneIndex, Enum.GetValues<SceneLoadMode>()[Math.Max(0, mode)]);
            gui.Text("Unload Scene");
            var unload = scenes.SelectedUnloadOptionIndex;
            if (gui.Combo("Select Unload Option", ref unload, names)) scenes.SelectedUnloadOptionIndex = unload;
            // Unloading goes by name, so the position must lie inside the list before it is turned
            // into one.
            if (gui.Button("Unload Selected Scene") && unload >= 0 && unload < names.Count) scenes.UnloadScene(names[unload]);
            gui.Text("Loading Progress");
            // Progress is a fraction: 0.4567 prints as 45.67%, with a point in any culture.
            gui.ProgressBar(scenes.LoadingProgress, string.Format(CultureInfo.InvariantCulture, "{0:F2}%", scenes.LoadingProgress * 100));
        }
        gui.End();
    }
}
