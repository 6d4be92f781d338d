using System.Numerics;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Scene;

/// <summary>
/// An object of a scene: a name, a place in the tree (sibling order is draw order, later on top),
/// an active flag, a rect transform and components.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    private bool _activeSelf = true;
    private bool _wasActiveInHierarchy;
    private int _transformEpoch = -1;
    private Rect _worldLocal;
    private Matrix3x2 _toWorld;

    public Node(string name = "Node")
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }
    public RectTransform Rect { get; }
    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The children as a list, for walks that must not allocate an enumerator per node.</summary>
    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Set on a root when something below it changed in a way that can move or resize laid-out nodes.</summary>
    internal bool LayoutDirty { get; set; } = true;

    /// <summary>The scene this node's root belongs to, once attached.</summary>
    public GameScene? Scene => _parent is null ? RootScene : _parent.Scene;

    internal GameScene? RootScene { get; set; }

    public GameWorld? World => Scene?.World;
    public bool IsDestroyed { get; private set; }
    internal bool IsDestroyPending { get; set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (_parent?.ActiveInHierarchy ?? RootScene is { IsLoaded: true });

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? RootScene?.RootIndex(this) ?? 0;

    /// <summary>Slash-separated names from the root, e.g. "Canvas/Header/Gold".</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Component component) => Attach(component);

    private Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        component.Bind(this);
        _components.Add(component);
        MarkLayoutDirty();
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var own in GetComponents<T>()) yield return own;
        foreach (var child in _children.ToArray())
            foreach (var found in child.GetComponentsInChildren<T>(includeInactive))
                yield return found;
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? _parent?.GetComponentInParent<T>();

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (node is null) return null;
        }
        return node;
    }

    public Node CreateChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node under a new parent (null: detached), at the end or at an index.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException("A node cannot be its own ancestor.");
        MarkLayoutDirty();
        DetachFromTree();
        _parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        MarkLayoutDirty();
        RectTransform.Invalidate();
        RefreshActive();
    }

    /// <summary>Leaves the parent's children or the former scene's roots, without touching activity yet.</summary>
    internal void DetachFromTree()
    {
        RootScene?.RemoveRoot(this);
        RootScene = null;
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AttachToScene(GameScene scene)
    {
        RootScene = scene;
        MarkLayoutDirty();
        RectTransform.Invalidate();
        RefreshActive();
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var node = _parent; node is not null; node = node._parent)
            if (node == ancestor) return true;
        return false;
    }

    public void SetSiblingIndex(int index)
    {
        MarkLayoutDirty();
        if (_parent is null) { RootScene?.MoveRoot(this, index); return; }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        MarkLayoutDirty();
        RefreshActive();
    }

    /// <summary>Brings components in line with whether the node is now active in the hierarchy.</summary>
    internal void RefreshActive()
    {
        var active = ActiveInHierarchy;
        if (active == _wasActiveInHierarchy) return;
        _wasActiveInHierarchy = active;
        if (active)
        {
            foreach (var component in _components.ToArray()) component.Activate();
        }
        else
        {
            World?.Coroutines.StopOwnedBy(this);
            foreach (var component in _components.ToArray()) component.Deactivate();
        }
        foreach (var child in _children.ToArray()) child.RefreshActive();
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        var world = World;
        if (world is null) DestroyImmediate();
        else world.Scenes.QueueDestroy(this);
    }

    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray()) child.DestroyImmediate();
        var world = World;
        world?.Coroutines.StopOwnedBy(this);
        foreach (var component in _components.ToArray()) component.DestroyFromNode();
        IsDestroyed = true;
        _wasActiveInHierarchy = false;
        RootScene?.RemoveRoot(this);
        RootScene = null;
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        MarkLayoutDirty();
    }

    /// <summary>Asks for layout again over this node's tree (the flag lives on its root).</summary>
    internal void MarkLayoutDirty()
    {
        var node = this;
        while (node._parent is { } parent) node = parent;
        node.LayoutDirty = true;
    }

    /// <summary>
    /// The node's rectangle before its own scale and rotation, and the matrix from that space to the screen.
    /// Cached until a rectangle changes anywhere, so a frame that moves nothing computes none.
    /// </summary>
    public (Rect Local, Matrix3x2 ToWorld) WorldTransform()
    {
        var epoch = RectTransform.Epoch;
        if (_transformEpoch == epoch) return (_worldLocal, _toWorld);
        Rect parentRect;
        Matrix3x2 parentToWorld;
        if (_parent is null)
        {
            var design = Scene?.World?.Scenes.DesignSize ?? new Vector2(1080, 1920);
            parentRect = new Rect(Vector2.Zero, design);
            parentToWorld = Matrix3x2.Identity;
        }
        else
        {
            (parentRect, parentToWorld) = _parent.WorldTransform();
        }
        var local = Rect.LocalRect(parentRect);
        var own = IsPlain(Rect)
            ? Matrix3x2.Identity
            : Matrix3x2.CreateTranslation(-Rect.PivotPoint(local))
              * Matrix3x2.CreateScale(Rect.LocalScale)
              * Matrix3x2.CreateRotation(Rect.Rotation * MathF.PI / 180f)
              * Matrix3x2.CreateTranslation(Rect.PivotPoint(local));
        (_worldLocal, _toWorld, _transformEpoch) = (local, own * parentToWorld, epoch);
        return (local, _toWorld);
    }

    /// <summary>The smallest screen rectangle around the node's rectangle, however it is rotated or scaled.</summary>
    public Rect WorldBounds()
    {
        var (local, toWorld) = WorldTransform();
        var a = Vector2.Transform(local.Position, toWorld);
        var b = Vector2.Transform(new Vector2(local.Right, local.Y), toWorld);
        var c = Vector2.Transform(new Vector2(local.Right, local.Bottom), toWorld);
        var d = Vector2.Transform(new Vector2(local.X, local.Bottom), toWorld);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min, max - min);
    }

    private static bool IsPlain(RectTransform rect) => rect.LocalScale == Vector2.One && rect.Rotation == 0;

    /// <summary>Screen-space corners of the node's rectangle, clockwise from top-left.</summary>
    public Vector2[] WorldCorners()
    {
        var (local, toWorld) = WorldTransform();
        return
        [
            Vector2.Transform(local.Position, toWorld),
            Vector2.Transform(new Vector2(local.Right, local.Y), toWorld),
            Vector2.Transform(new Vector2(local.Right, local.Bottom), toWorld),
            Vector2.Transform(new Vector2(local.X, local.Bottom), toWorld),
        ];
    }

    public override string ToString() => Path;
}
