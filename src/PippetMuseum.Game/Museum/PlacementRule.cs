using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>A piece fits a room of its own subject; the entrance takes any piece, and a piece of no subject fits every room.</summary>
public static class PlacementRule
{
    public static bool Fits(MuseumCategory piece, MuseumCategory room) =>
        room == MuseumCategory.Entrance || piece == MuseumCategory.Default || piece == room;
}
