/*
 * Holds the scene names as compile-time constants, each spelled like its identifier.
 */
namespace PippetMuseum.Game.Scenes;

public static class SceneNames
{
    public const string Bootstrap = "Bootstrap";
    public const string Main = "Main";
    public const string GameMuseum = "GameMuseum";
}
