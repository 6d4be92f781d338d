/*
 * Tests loading and unloading scenes by name in a small build of two scenes, the first of which
 * holds the loader. The constructor loads that scene, runs the loader's initialization to its end
 * and then records the names it announces, so each test starts with one scene loaded and an empty
 * list.
 */
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.SceneLoad;

public sealed class SceneLoadManagerTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly SceneLoadManager _loader;
    private readonly List<string> _loaded = new();

    public SceneLoadManagerTests()
    {
        // Filled in by the scene's build callback, which runs during Load; reading it earlier
        // would give null.
        SceneLoadManager loader = null!;
        _test.Load(("First", scene => loader = scene.CreateRoot("Loader").AddComponent<SceneLoadManager>()), ("Second", _ => { }));
        _loader = loader;
        _test.RunRoutine(_loader.Initialize());
        _loader.OnSceneLoaded += _loaded.Add;
    }

    [Fact]
    public void Scenes_of_the_build_are_known_by_name_and_announced_when_loaded()
    {
        Assert.Equal(InitializationState.Initialized, _loader.GetManagerInitializationState());
        Assert.Equal(new Dictionary<string, int> { ["First"] = 0, ["Second"] = 1 }, _loader.SceneNamesToIndex);

        Assert.True(_loader.LoadScene("Second"));
        _test.RunUntil(() => _loaded.Count > 0, 1);

        Assert.Equal(["Second"], _loaded);
        // The first scene stays loaded beside the second.
        Assert.Equal(2, _test.World.Scenes.Loaded.Count);
    }

    [Fact]
    public void A_name_outside_the_build_is_refused_and_the_game_goes_on()
    {
        Assert.False(_loader.LoadScene("Nowhere"));
        // Gives a load started by mistake time to show itself before the checks.
        _test.RunFrames(3);

        Assert.Empty(_loaded);
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Scene [Nowhere] is not in the build."));
        Assert.Single(_test.World.Scenes.Loaded);
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_does_nothing()
    {
        _loader.UnloadScene("Second");
        _test.RunFrames(3);
        Assert.Single(_test.World.Scenes.Loaded);
    }

    public void Dispose() => _test.Dispose();
}
