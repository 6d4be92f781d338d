using System.Collections;
using System.Diagnostics.CodeAnalysis;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. Lifecycle: Awake (first time the node is active), OnEnable, Start (before
/// the first Update), Update and LateUpdate each frame while enabled, OnDisable, OnDestroy.
/// </summary>
/// <remarks>Every component type keeps its non-public methods' metadata in a trimmed build: <see cref="FrameMethods"/> asks which it overrides.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;
    private bool _started;
    private bool? _overridesFrames;

    public Node Node => _node ?? throw new InvalidOperationException("Component is not attached to a node.");

    public ComponentState State { get; private set; } = ComponentState.Created;

    /// <summary>Sets a field that layout reads, asking for layout again when it changes.</summary>
    private protected void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _node?.MarkLayoutDirty();
    }

    public bool IsDestroyed => State == ComponentState.Destroyed;

    public bool IsActiveAndEnabled => State == ComponentState.Enabled;

    public GameWorld World => Node.World ?? GameWorld.Current;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _node?.MarkLayoutDirty();
            if (value) { if (Node.ActiveInHierarchy) Activate(); }
            else if (State == ComponentState.Enabled) Disable();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (State is ComponentState.Destroyed || !Node.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{Node.Path}'.");
        return World.Coroutines.Start(routine, this);
    }

    public void StopCoroutine(Coroutine? coroutine) => World.Coroutines.Stop(coroutine);

    public void StopAllCoroutines() => World.Coroutines.StopOwnedBy(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy()
    {
        var world = Node.World;
        if (world is null) DestroyFromNode();
        else world.Scenes.QueueDestroy(this);
    }

    internal void Bind(Node node)
    {
        if (_node is not null) throw new InvalidOperationException("Component is already attached.");
        _node = node;
    }

    internal void Activate()
    {
        // An earlier component's Awake may have deactivated the node while its components were being woken.
        if (State is ComponentState.Destroyed || !Node.ActiveInHierarchy) return;
        if (State == ComponentState.Created)
        {
            State = ComponentState.Awake;
            Awake();
            if (State == ComponentState.Destroyed || !Node.ActiveInHierarchy) return;
        }
        if (!_enabled || State == ComponentState.Enabled) return;
        State = ComponentState.Enabled;
        if (NeedsFrames) Node.World?.Scenes.Visit(this);
        OnEnable();
    }

    internal void Deactivate()
    {
        if (State == ComponentState.Enabled) Disable();
    }

    private void Disable()
    {
        State = ComponentState.Disabled;
        WantsFrames = false;
        OnDisable();
    }

    internal void RunStartIfNeeded()
    {
        if (_started || State != ComponentState.Enabled) return;
        _started = true;
        if (!NeedsFrames) WantsFrames = false;
        Start();
    }

    /// <summary>Has yet to start, or overrides a per-frame method: the frame loop visits only these.</summary>
    internal bool NeedsFrames => !_started || (_overridesFrames ??= FrameMethods.Overridden(GetType()));

    /// <summary>Wants the frame loop's visits (enabled and <see cref="NeedsFrames"/>).</summary>
    internal bool WantsFrames { get; set; }

    /// <summary>Sits in the scene manager's list of components to visit (possibly no longer wanting it).</summary>
    internal bool InFrameList { get; set; }

    internal void InvokeUpdate() { if (_started) Update(); }

    internal void InvokeLateUpdate() { if (_started) LateUpdate(); }

    internal void DestroyFromNode()
    {
        if (State == ComponentState.Destroyed) return;
        var wasAwake = State != ComponentState.Created;
        if (State == ComponentState.Enabled) Disable();
        _node?.World?.Coroutines.StopOwnedBy(this);
        State = ComponentState.Destroyed;
        if (wasAwake) OnDestroy();
        _node?.RemoveComponent(this);
    }
}
