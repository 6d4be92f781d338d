using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Scenes;

/// <summary>The scenes of the build, in build order.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Bootstrap, BootstrapScene.Build);
        scenes.Register(SceneNames.Main, MainScene.Build);
        scenes.Register(SceneNames.GameMuseum, GameMuseumScene.Build);
    }
}
