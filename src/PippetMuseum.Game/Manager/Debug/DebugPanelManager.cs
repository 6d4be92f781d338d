using System.Collections;
using PippetMuseum.Game.Manager.Debug.Panels;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Debug;

/// <summary>
/// The developer panels of a debug run: one window per manager that offers one, under a menu bar whose "X"
/// closes them all for the rest of the run. A release run draws nothing.
/// </summary>
public sealed class DebugPanelManager : BaseManager<DebugPanelManager>
{
    private const float CloseButtonRoom = 60;
    private readonly List<IDebugPanel> _debugPanels = [];
    private bool _debugMode;

    public IReadOnlyList<IDebugPanel> DebugPanels => _debugPanels;

    public bool DebugMode => _debugMode;

    public override IEnumerator Initialize()
    {
        _debugMode = World.Platform.IsDebugBuild;
        _managerInitializationState = InitializationState.Working;
        if (_debugMode) _debugPanels.AddRange(AuthoredPanels.All());
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    public void AddDebugPanel(IDebugPanel panel)
    {
        if (!_debugPanels.Contains(panel)) _debugPanels.Add(panel);
    }

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (!_debugMode) return;
        if (gui.BeginMainMenuBar())
        {
            gui.Spacer(gui.AvailableWidth - CloseButtonRoom);
            if (gui.Button("X")) _debugMode = false;
            gui.EndMainMenuBar();
        }
        if (!_debugMode) return;
        foreach (var panel in _debugPanels) panel.RenderDebugPanel(gui);
    }
}
