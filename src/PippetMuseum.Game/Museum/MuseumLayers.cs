namespace PippetMuseum.Game.Museum;

/// <summary>The stacked pictures a room is drawn from; rooms have no roof picture.</summary>
public enum MuseumLayers
{
    Floor = 0,
    Wall = 1,
    Door = 2,
    Roof = 3,
}
