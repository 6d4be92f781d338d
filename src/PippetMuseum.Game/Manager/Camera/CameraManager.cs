using System.Collections;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using EngineCamera = PippetMuseum.Engine.Rendering.Camera;

namespace PippetMuseum.Game.Manager.Camera;

/// <summary>Owns the main camera and sets its zoom for the screen size.</summary>
public sealed class CameraManager : BaseManager<CameraManager>
{
    public EngineCamera? _mainCamera;

    public static EngineCamera? MainCamera => Instance?._mainCamera;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (_mainCamera is not null) _managerInitializationState = InitializationState.Initialized;
        else FailInitialization("Main camera is not set.");
        AdjustZoom();
        yield return null;
    }

    public bool ChangeMainCamera(ref EngineCamera? camera)
    {
        if (camera is null || camera == _mainCamera) return false;
        _mainCamera?.Node.SetActive(false);
        _mainCamera = camera;
        AdjustZoom();
        return true;
    }

    /// <summary>Size 5 exactly at 1080 wide and up to 1920 tall, 6 otherwise.</summary>
    public static float OrthographicSizeFor(int width, int height) => width == 1080 && height <= 1920 ? 5f : 6f;

    private void AdjustZoom()
    {
        if (_mainCamera is null) return;
        var (width, height) = World.ScreenSize;
        _mainCamera.OrthographicSize = OrthographicSizeFor(width, height);
        Logger.Log($"Camera size {_mainCamera.OrthographicSize} for {width}x{height}");
    }
}
