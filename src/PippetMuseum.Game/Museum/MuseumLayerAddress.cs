using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>Where the picture of one layer of a room of some category is found.</summary>
public static class MuseumLayerAddress
{
    /// <summary>The layers a room is drawn with, back to front.</summary>
    public static readonly MuseumLayers[] Drawn = [MuseumLayers.Wall, MuseumLayers.Floor, MuseumLayers.Door];

    /// <summary>For example Museum/Wall/Wall_Art_1.png.</summary>
    public static string For(MuseumLayers layer, MuseumCategory category) =>
        string.Format("Museum/{0}/{1}_{2}_1.png", layer, layer, category);
}
