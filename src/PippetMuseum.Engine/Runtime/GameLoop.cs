using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Runtime;

/// <summary>Runs one frame of a world in a fixed order: dispatch, input, updates, routines, tweens, late updates, end of frame, render.</summary>
public sealed class GameLoop
{
    private readonly GameWorld _world;

    internal GameLoop(GameWorld world) => _world = world;

    /// <summary>Raised after every frame has been rendered.</summary>
    public event Action? FrameEnded;

    public void Tick(float unscaledDt)
    {
        using var _ = _world.Enter();
        _world.Time.BeginFrame(unscaledDt);
        _world.Dispatcher.Drain(_world);
        _world.Input.Process();

        var components = _world.Scenes.CollectActiveComponents();
        foreach (var component in components)
            _world.Guard(static c => c.RunStartIfNeeded(), component);
        foreach (var component in components)
            if (component.IsActiveAndEnabled) _world.Guard(static c => c.InvokeUpdate(), component);

        _world.Coroutines.Resume(CoroutinePhase.Frame);
        _world.Tweens.Update(_world.Time.DeltaTime, _world.Time.UnscaledDeltaTime);

        foreach (var component in components)
            if (component.IsActiveAndEnabled) _world.Guard(static c => c.InvokeLateUpdate(), component);

        _world.Coroutines.Resume(CoroutinePhase.EndOfFrame);
        _world.Scenes.FlushDestroyed();
        if (_world.Renderer is { } renderer) renderer.Render(Rendering.DrawListBuilder.Build(_world));
        FrameEnded?.Invoke();
    }
}
