/*
 * Initialize copies the build list into a map of names to indexes, and every load is checked
 * against that map, so loads are refused until it has run. An accepted load runs as a coroutine
 * that polls its operation once a frame, publishes the progress and finally raises OnSceneLoaded.
 * Unloads go by scene name through their own coroutine, which also shows the load screen and moves
 * the slider. Both kinds of routine write the same progress field.
 */
using System.Collections;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.SceneLoad;

/// <summary>Loads and unloads scenes of the build by name or index, and tells listeners when a load has finished.</summary>
public sealed class SceneLoadManager : BaseManager<SceneLoadManager>
{
    public Node? LoadScreen { get; set; }
    public Slider? LoadSlider { get; set; }
    private readonly Dictionary<string, int> _sceneNamesToIndex = new();
    private float _loadingProgress;
    public int SelectedSceneIndex { get; set; }
    public int SelectedLoadModeIndex { get; set; }
    public int SelectedUnloadOptionIndex { get; set; }

    /// <summary>
    /// Carries the name of the loaded scene; unloading does not raise it.
    /// </summary>
    public event Action<string>? OnSceneLoaded;

    public float LoadingProgress => _loadingProgress;

    public IReadOnlyDictionary<string, int> SceneNamesToIndex => _sceneNamesToIndex;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        _sceneNamesToIndex.Clear();
        var scenes = World.Scenes;
        foreach (var name in scenes.BuildList)
            _sceneNamesToIndex[name] = scenes.IndexOf(name);
        // An empty build list leaves the map empty and counts as a failed initialisation.
        _managerInitializationState = _sceneNamesToIndex.Count > 0 ? InitializationState.Initialized : InitializationState.Failed;
        yield return null;
    }

    /// <summary>Starts loading a scene by name; a name that is not in the build is refused with an error and loads nothing.</summary>
    public bool LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        if (!_sceneNamesToIndex.TryGetValue(name, out var index))
        {
            Logger.LogError($"Scene [{name}] is not in the build.");
            return false;
        }
        return LoadScene(index, mode);
    }

    /// <summary>
    /// True means only that the load has started; its end is told by OnSceneLoaded.
    /// </summary>
    public bool LoadScene(int index, SceneLoadMode mode = SceneLoadMode.Additive)
    {
        if (!_sceneNamesToIndex.ContainsValue(index))
        {
            Logger.LogError($"Scene index [{index}] is not in the build.");
            return false;
        }
        StartCoroutine(LoadRoutine(World.Scenes.LoadAsync(index, mode)));
        return true;
    }

    public bool LoadScene(GameScene scene, SceneLoadMode mode = SceneLoadMode.Additive) => LoadScene(scene.BuildIndex, mode);

    private IEnumerator LoadRoutine(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            _loadingProgress = operation.Progress;
            yield return null;
        }
        // The loop stops without reading the finished operation's progress, so the last polled
        // value may be below 1. It is set to full before listeners run.
        _loadingProgress = 1f;
        OnSceneLoaded?.Invoke(operation.SceneName);
    }

    public void UnloadScene(string name)
    {
        // A scene that is not loaded is ignored, without an error or a load screen.
        if (World.Scenes.GetLoaded(name) is not null) StartCoroutine(UnloadRoutine(name));
    }

    public void UnloadScene(int index)
    {
        // Indexes count from 0: with five scenes in the map, 4 is passed on, while -1 and 5 do
        // nothing.
        if (index >= 0 && index < _sceneNamesToIndex.Count) UnloadScene(World.Scenes.NameOf(index));
    }

    public void UnloadScene(GameScene scene) => UnloadScene(scene.Name);

    private IEnumerator UnloadRoutine(string name)
    {
        if (LoadSlider is not null) LoadSlider.Value = 0;
        LoadScreen?.SetActive(true);
        var operation = World.Scenes.UnloadAsync(name);
        // No operation means there is nothing to wait for, so the load screen just shown has to be
        // hidden again before leaving.
        if (operation is null)
        {
            LoadScreen?.SetActive(false);
            yield break;
        }
        while (!operation.IsDone)
        {
            _loadingProgress = operation.Progress;
            if (LoadSlider is not null) LoadSlider.Value = operation.Progress;
            yield return null;
        }
        LoadScreen?.SetActive(false);
    }

    public override bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException("SceneLoadManager keeps no save slice.");

    public override bool SaveManagerData() => throw new NotSupportedException("SceneLoadManager keeps no save slice.");
}
