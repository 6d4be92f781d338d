/*
 * Tells apart raising, lowering and overwriting a number, without doing any of them.
 */
namespace PippetMuseum.Game.Database;

public enum GameDataOperations
{
    Increase = 0,
    Decrease = 1,
    Set = 2,
}
