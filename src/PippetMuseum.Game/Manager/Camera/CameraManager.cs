using System.Collections;
using PippetMuseum.Game.Shared;
using EngineCamera = PippetMuseum.Engine.Rendering.Camera;

namespace PippetMuseum.Game.Manager.Camera;

/// <summary>
/// Holds the main camera of the first scene, whose colour fills the screen behind every canvas; the bootstrap
/// starts it before the save file. The screens are canvases in design pixels, so nothing zooms it.
/// </summary>
public sealed class CameraManager : BaseManager<CameraManager>
{
    public EngineCamera? MainCamera { get; set; }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (MainCamera is not null) _managerInitializationState = InitializationState.Initialized;
        else FailInitialization("Main camera is not set.");
        yield return null;
    }
}
