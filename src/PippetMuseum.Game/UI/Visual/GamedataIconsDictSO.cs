using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>The icon of each game-data value a player sees counted: currencies, level and the sponsored break.</summary>
public sealed class GamedataIconsDictSO
{
    private static readonly Dictionary<GameDataProperties, string> s_icons = new()
    {
        [GameDataProperties.Gold] = "Icons/Gold.png",
        [GameDataProperties.Tickets] = "Icons/Tickets.png",
        [GameDataProperties.XP] = "Icons/XP.png",
        [GameDataProperties.TriviaHeart] = "Icons/TriviaHeart.png",
        [GameDataProperties.MaxTriviaHeart] = "Icons/TriviaHeart.png",
        [GameDataProperties.Level] = "Icons/Level.png",
        [GameDataProperties.AD] = "Icons/AD.png",
        [GameDataProperties.Gift] = "Icons/Gift.png",
    };

    public static GamedataIconsDictSO Shipped { get; } = new();

    /// <summary>The icon's address, or none for a value without an icon.</summary>
    public string? GetSpriteFromGameDataProperties(GameDataProperties property) => s_icons.GetValueOrDefault(property);

    /// <summary>Loads the value's icon into the image; an image for a value without an icon is hidden.</summary>
    public void LoadInto(Image image, GameDataProperties property)
    {
        var address = GetSpriteFromGameDataProperties(property);
        image.Enabled = address is not null;
        if (address is not null) PictureLoading.Show(image, address);
    }
}
