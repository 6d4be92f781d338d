using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Scene;

/// <summary>
/// The world's scenes. Scenes are built by code: a builder registered under a name fills the new scene's
/// roots. Loads are asynchronous: the scene is built on the frame after the request and announced on the next.
/// </summary>
public sealed class SceneManager
{
    private readonly GameWorld _world;
    private readonly List<(string Name, Action<GameScene> Build)> _buildList = new();
    private readonly List<GameScene> _loaded = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<Component> _active = new();
    private readonly List<Component> _visited = new();
    private System.Numerics.Vector2 _designSize = new(1080, 1920);

    internal SceneManager(GameWorld world) => _world = world;

    /// <summary>Size of the design canvas that root nodes lay out in.</summary>
    public System.Numerics.Vector2 DesignSize
    {
        get => _designSize;
        set
        {
            if (_designSize == value) return;
            _designSize = value;
            RectTransform.Invalidate();
            foreach (var scene in _loaded)
                foreach (var root in scene.Roots) root.LayoutDirty = true;
        }
    }

    public IReadOnlyList<GameScene> Loaded => _loaded;

    public GameScene? ActiveScene { get; private set; }

    /// <summary>Scene names in build order.</summary>
    public IEnumerable<string> BuildList => _buildList.Select(b => b.Name);

    /// <summary>Raised after a scene has loaded, with the scene.</summary>
    public event Action<GameScene>? SceneLoaded;

    public event Action<GameScene>? SceneUnloaded;

    /// <summary>Adds a scene to the build under a name; its index is its position.</summary>
    public int Register(string name, Action<GameScene> build)
    {
        if (_buildList.Any(b => b.Name == name)) throw new ArgumentException($"Scene '{name}' is already in the build.", nameof(name));
        _buildList.Add((name, build));
        return _buildList.Count - 1;
    }

    public int IndexOf(string name) => _buildList.FindIndex(b => b.Name == name);

    public string NameOf(int index) =>
        index >= 0 && index < _buildList.Count ? _buildList[index].Name : throw new ArgumentOutOfRangeException(nameof(index), $"No scene at build index {index}.");

    public GameScene? GetLoaded(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Starts loading a scene of the build. An index outside the build throws at once.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        var (name, build) = buildIndex >= 0 && buildIndex < _buildList.Count
            ? _buildList[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        var operation = new SceneLoadOperation(name);
        _world.Coroutines.Start(LoadRoutine(operation, buildIndex, build, mode));
        return operation;
    }

    public SceneLoadOperation LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        var index = IndexOf(name);
        if (index < 0) throw new KeyNotFoundException($"Scene '{name}' is not in the build.");
        return LoadAsync(index, mode);
    }

    /// <summary>Starts unloading a loaded scene; null when no scene of that name is loaded.</summary>
    public SceneLoadOperation? UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        if (scene is null) return null;
        var operation = new SceneLoadOperation(name);
        _world.Coroutines.Start(UnloadRoutine(operation, scene));
        return operation;
    }

    private System.Collections.IEnumerator LoadRoutine(SceneLoadOperation operation, int index, Action<GameScene> build, SceneLoadMode mode)
    {
        yield return null;
        if (mode == SceneLoadMode.Single)
            foreach (var old in _loaded.ToArray()) UnloadNow(old);
        var scene = new GameScene(_world, operation.SceneName, index);
        build(scene);
        operation.Progress = 0.9f;
        yield return null;
        _loaded.Add(scene);
        scene.MarkLoaded();
        ActiveScene = scene;
        operation.Finish();
        SceneLoaded?.Invoke(scene);
    }

    private System.Collections.IEnumerator UnloadRoutine(SceneLoadOperation operation, GameScene scene)
    {
        yield return null;
        UnloadNow(scene);
        operation.Finish();
    }

    private void UnloadNow(GameScene scene)
    {
        _loaded.Remove(scene);
        scene.Unload();
        if (ActiveScene == scene) ActiveScene = _loaded.LastOrDefault();
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// The enabled components that have yet to start or run per frame, in the order they were enabled (for a
    /// loaded scene, tree order). Components that need neither cost a frame nothing. The list is reused: it
    /// holds until the next call.
    /// </summary>
    internal List<Component> CollectActiveComponents()
    {
        _active.Clear();
        var kept = 0;
        for (var i = 0; i < _visited.Count; i++)
        {
            var component = _visited[i];
            if (component.WantsFrames && component.IsActiveAndEnabled)
            {
                _visited[kept++] = component;
                _active.Add(component);
            }
            else
            {
                component.InFrameList = false;
            }
        }
        _visited.RemoveRange(kept, _visited.Count - kept);
        return _active;
    }

    /// <summary>Puts an enabled component on the frame loop's list, from the next frame.</summary>
    internal void Visit(Component component)
    {
        component.WantsFrames = true;
        if (component.InFrameList) return;
        component.InFrameList = true;
        _visited.Add(component);
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is Node node) node.DestroyImmediate();
                else if (target is Component component) component.DestroyFromNode();
            }
        }
    }
}
