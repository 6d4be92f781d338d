using System.Numerics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Input;

/// <summary>
/// Turns the host's pointer and keyboard state into UI events each frame. Fake touches drive the same
/// handling for tests and bots: while one is held it replaces the source's pointer.
/// </summary>
public sealed class InputSystem
{
    private readonly GameWorld _world;
    private readonly PointerRouter _pointer;
    private readonly KeyboardState _keys = new();
    private readonly Queue<PointerSample> _scripted = new();
    private Vector2? _fakeTouch;

    internal InputSystem(GameWorld world)
    {
        _world = world;
        _pointer = new PointerRouter(world);
    }

    /// <summary>The host's raw input; none means no pointer and no keys.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>How far (design pixels) the pointer must move before a press elsewhere becomes a drag.</summary>
    public float DragThreshold
    {
        get => _pointer.DragThreshold;
        set => _pointer.DragThreshold = value;
    }

    /// <summary>Last known pointer position in design pixels.</summary>
    public Vector2? PointerPosition => _pointer.Position;

    public bool IsPointerHeld => _pointer.IsDown;

    /// <summary>The topmost UI node under the pointer.</summary>
    public Node? HoveredNode => _pointer.Hovered;

    /// <summary>The key went down this frame.</summary>
    public bool KeyDown(string key) => _keys.WentDown(key);

    /// <summary>The key was released this frame.</summary>
    public bool KeyUp(string key) => _keys.WentUp(key);

    public bool IsKeyHeld(string key) => _keys.IsHeld(key);

    /// <summary>The topmost UI node at a point, after bringing layout up to date.</summary>
    public Node? Raycast(Vector2 point)
    {
        LayoutPass.Run(_world);
        return UiRaycaster.Raycast(_world, point);
    }

    /// <summary>Presses (or, while already pressed, drags) a fake finger at the position now; it stays down until <see cref="ReleaseFakeTouch"/>.</summary>
    public void FakeTouch(Vector2 position)
    {
        _fakeTouch = position;
        HandleNow(new PointerSample(position, true, 0));
    }

    /// <summary>Lifts the fake finger where it is now; the source's pointer takes over again.</summary>
    public void ReleaseFakeTouch()
    {
        if (_fakeTouch is not { } position) return;
        _fakeTouch = null;
        HandleNow(new PointerSample(position, false, 0));
    }

    /// <summary>Presses at the position on the next frame and releases there on the one after.</summary>
    public void Tap(Vector2 position)
    {
        _scripted.Enqueue(new PointerSample(position, true, 0));
        _scripted.Enqueue(new PointerSample(position, false, 0));
    }

    /// <summary>Taps the centre of a node as it is laid out now.</summary>
    public void Tap(Node node)
    {
        LayoutPass.Run(_world);
        var corners = node.WorldCorners();
        Tap((corners[0] + corners[1] + corners[2] + corners[3]) / 4);
    }

    internal void Process()
    {
        var source = Source;
        source?.Poll();
        _keys.Advance(source?.KeysDown, _world.Time.UnscaledDeltaTime);
        var sample = _scripted.Count > 0 ? _scripted.Dequeue()
            : _fakeTouch is { } held ? new PointerSample(held, true, 0)
            : source is null ? new PointerSample(null, false, 0)
            : new PointerSample(source.PointerPosition, source.PointerDown, source.ScrollDelta);
        _pointer.Handle(sample);
        _world.Ui.ProcessKeys(_keys.Presses, source);
        _world.Ui.StepFades();
    }

    private void HandleNow(PointerSample sample)
    {
        using var _ = _world.Enter();
        _pointer.Handle(sample);
    }
}
