/*
 * Checks how components deriving from BaseSingleton take and give up their shared Instance. The
 * tests build a SceneTestWorld, fill its scenes through callbacks and compare Instance with the
 * component they expect. Instance depends on the game world entered at the time, so two worlds in
 * one process can hold different ones.
 */
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Shared;

public sealed class BaseSingletonTests
{
    [Fact]
    public void The_instance_is_the_one_created_last_and_belongs_to_its_own_game()
    {
        using var first = new SceneTestWorld();
        // The scene callbacks assign these variables, so b stays null until scene Two has been
        // loaded.
        FilesManager a = null!, b = null!;
        first.Load(("One", scene => a = scene.CreateRoot("A").AddComponent<FilesManager>()), ("Two", scene => b = scene.CreateRoot("B").AddComponent<FilesManager>()));
        first.World.Scenes.LoadAsync("Two");
        first.RunUntil(() => first.World.Scenes.GetLoaded("Two") is not null, 1);

        using var second = new SceneTestWorld();
        FilesManager other = null!;
        second.Load(("One", scene => other = scene.CreateRoot("C").AddComponent<FilesManager>()));

        using (first.World.Enter()) Assert.Same(b, FilesManager.Instance);
        using (second.World.Enter()) Assert.Same(other, FilesManager.Instance);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void A_singleton_registers_when_it_wakes_and_leaves_when_destroyed_without_taking_a_newer_one_along()
    {
        using var test = new SceneTestWorld();
        var scene = test.Load(("Probes", scene => scene.CreateRoot("Sleeping").SetActive(false)));
        // A component added to an inactive node does not wake, so this probe stays unregistered
        // until its node is activated at the end.
        var sleeping = scene.Find("Sleeping")!.AddComponent<Probe>();
        Assert.Null(Probe.Instance);

        var older = scene.CreateRoot("Older").AddComponent<Probe>();
        Assert.Same(older, Probe.Instance);
        var newer = scene.CreateRoot("Newer").AddComponent<Probe>();
        // Newer has already replaced older as Instance, so destroying older must leave that
        // reference alone. The frame that follows lets the destruction take effect.
        older.Destroy();
        test.RunFrames(1);
        Assert.Same(newer, Probe.Instance);

        newer.Destroy();
        test.RunFrames(1);
        Assert.Null(Probe.Instance);
        sleeping.Node.SetActive(true);
        Assert.Same(sleeping, Probe.Instance);
    }

    [Fact]
    public void The_logger_announces_itself_with_the_game_version()
    {
        using var test = new SceneTestWorld();
        test.Load(("One", scene => scene.CreateRoot("Logger").AddComponent<Logger>()));
        Assert.Contains(test.ConsoleLines, l => l.StartsWith("[Logger.Awake] Started Logger - Game Version 1.2.3 - "));
    }

    private sealed class Probe : BaseSingleton<Probe>;
}
