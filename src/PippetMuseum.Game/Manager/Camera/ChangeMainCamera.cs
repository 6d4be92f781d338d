using PippetMuseum.Engine.Scene;
using EngineCamera = PippetMuseum.Engine.Rendering.Camera;

namespace PippetMuseum.Game.Manager.Camera;

/// <summary>Hands a scene's own camera to the camera manager when enabled.</summary>
public sealed class ChangeMainCamera : Component
{
    public EngineCamera? _newMainCamera;

    protected override void OnEnable()
    {
        _newMainCamera ??= Node.GetComponent<EngineCamera>();
        CameraManager.Instance?.ChangeMainCamera(ref _newMainCamera);
    }
}
