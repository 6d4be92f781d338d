using System.Numerics;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// Where the pieces of a room stand, in design pixels on the 1080 × 1920 room picture (y down). Slots alternate
/// between a back row and a front row across the room, between the doors, so neighbours never cover each other:
/// paintings hang on the wall above their slot, sculptures, fossils and the reception desk stand on the floor,
/// and ancient relics sit on a plinth.
/// </summary>
public static class SlotLayout
{
    /// <summary>Where the wall meets the floor in every room picture.</summary>
    public const float FloorLine = 1300f;

    public const float PlinthHeight = 120f;

    private const float BackFeet = 1390f, FrontFeet = 1590f;
    private const float BackWallCentre = 690f, FrontWallCentre = 960f;
    private const float BackScale = 0.88f;

    private static readonly Dictionary<int, float[]> s_slotX = new()
    {
        [3] = [330, 540, 750],
        [5] = [310, 425, 540, 655, 770],
        [7] = [290, 373, 457, 540, 623, 707, 790],
    };

    /// <summary>A slot's place: across the room, and whether it is in the front row.</summary>
    public readonly record struct Spot(float X, bool Front, float Scale)
    {
        /// <summary>Where the slot's edit button sits: just in front of the piece's feet.</summary>
        public Vector2 Marker => new(X, (Front ? FrontFeet : BackFeet) + 50);
    }

    /// <summary>A piece's picture and, for a relic, its plinth (zero size otherwise), as centre and size.</summary>
    public readonly record struct Placement(Vector2 Centre, Vector2 Size, Vector2 PlinthCentre, Vector2 PlinthSize);

    public static int[] RoomSizes => [.. s_slotX.Keys];

    /// <summary>The spot of slot <paramref name="index"/> in a room of <paramref name="slots"/> slots; larger rooms stand a little tighter.</summary>
    public static Spot SpotOf(int slots, int index)
    {
        var xs = s_slotX.TryGetValue(slots, out var known) ? known : s_slotX[7];
        var front = index % 2 == 1;
        var roomScale = slots >= 7 ? 0.78f : 1f;
        return new Spot(xs[Math.Clamp(index, 0, xs.Length - 1)], front, roomScale * (front ? 1f : BackScale));
    }

    /// <summary>The side of a piece's square picture by its size.</summary>
    public static float PictureSide(MuseumSize size) => size switch
    {
        MuseumSize.Small => 200f,
        MuseumSize.Medium => 260f,
        _ => 330f,
    };

    public static Placement Place(Spot spot, ArtifactType type, MuseumSize size)
    {
        // Floor pieces are drawn a little larger than the paintings: they stand nearer, in front of the wall.
        var side = PictureSide(size) * spot.Scale * (type == ArtifactType.Paintings ? 1f : 1.15f);
        var picture = new Vector2(side);
        var feet = spot.Front ? FrontFeet : BackFeet;
        switch (type)
        {
            case ArtifactType.Paintings:
                return new Placement(new Vector2(spot.X, spot.Front ? FrontWallCentre : BackWallCentre), picture, default, default);
            case ArtifactType.AncientRelic:
                var plinth = new Vector2(side * 0.78f, PlinthHeight * spot.Scale);
                var top = feet - plinth.Y;
                // The picture's bottom eighth is its shadow, which the plinth's top hides.
                return new Placement(new Vector2(spot.X, top - side / 2 + side / 16), picture, new Vector2(spot.X, feet - plinth.Y / 2), plinth);
            default:
                return new Placement(new Vector2(spot.X, feet - side / 2 + side / 32), picture, default, default);
        }
    }
}
