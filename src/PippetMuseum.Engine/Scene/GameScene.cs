using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Scene;

/// <summary>A loaded scene: a name, a build index and its root nodes in draw order.</summary>
public sealed class GameScene
{
    private readonly List<Node> _roots = new();

    internal GameScene(GameWorld world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameWorld World { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Creates a root node of this scene.</summary>
    public Node CreateRoot(string name)
    {
        var node = new Node(name);
        AddRoot(node);
        return node;
    }

    /// <summary>Makes the node a root of this scene, taking it from its parent or its former scene.</summary>
    public void AddRoot(Node node)
    {
        node.DetachFromTree();
        _roots.Add(node);
        node.AttachToScene(this);
    }

    /// <summary>Finds a node by its path from a root ("Canvas/Header/Gold").</summary>
    public Node? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var root = _roots.FirstOrDefault(r => r.Name == parts[0] && !r.IsDestroyed);
        return root is null || parts.Length == 1 ? root : root.Find(parts[1]);
    }

    internal int RootIndex(Node node) => _roots.IndexOf(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal void MoveRoot(Node node, int index)
    {
        if (!_roots.Remove(node)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), node);
    }

    internal void MarkLoaded()
    {
        IsLoaded = true;
        foreach (var root in _roots.ToArray()) root.RefreshActive();
    }

    internal void Unload()
    {
        foreach (var root in _roots.ToArray()) root.DestroyImmediate();
        IsLoaded = false;
    }
}
