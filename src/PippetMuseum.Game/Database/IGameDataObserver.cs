/*
 * Hands an observer the old and new value of a changed key.
 */
namespace PippetMuseum.Game.Database;

public interface IGameDataObserver
{
    void OnGameDataChange(GameDataMessage message);
}
