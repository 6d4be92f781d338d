using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Shared;

public sealed class BaseSingletonTests
{
    [Fact]
    public void The_instance_is_the_one_created_last_and_belongs_to_its_own_game()
    {
        using var first = new SceneTestWorld();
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
    public void The_logger_announces_itself_with_the_game_version()
    {
        using var test = new SceneTestWorld();
        test.Load(("One", scene => scene.CreateRoot("Logger").AddComponent<Logger>()));
        Assert.Contains(test.ConsoleLines, l => l.StartsWith("[Logger.Awake] Started Logger - Game Version 1.2.3 - "));
    }
}
