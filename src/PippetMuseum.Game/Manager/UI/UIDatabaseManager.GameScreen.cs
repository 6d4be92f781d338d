namespace PippetMuseum.Game.Manager.UI;

public sealed partial class UIDatabaseManager
{
    /// <summary>The game's screens, as the registry tracks which is shown.</summary>
    public enum GameScreen
    {
        None = 0,
        MainMenu = 1,
        TriviaSelection = 2,
        Trivia = 3,
        Store = 4,
        Quest = 5,
        Galery = 6,
        RoomEdit = 7,
    }
}
