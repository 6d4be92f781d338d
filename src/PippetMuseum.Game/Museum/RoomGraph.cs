namespace PippetMuseum.Game.Museum;

/// <summary>
/// Which room lies beyond each way out of a room, by room index; -1 is a wall. The six rooms of a museum form
/// two rows of three: the entrance in the middle of the front row, the back row behind it.
/// </summary>
public sealed class RoomGraph
{
    public const int NoRoom = -1;

    // Top, Botton, Left, Right.
    private readonly Dictionary<int, int[]> _roomIndexToNextRoomIndex;

    public RoomGraph(Dictionary<int, int[]> roomIndexToNextRoomIndex) => _roomIndexToNextRoomIndex = roomIndexToNextRoomIndex;

    public static RoomGraph Shipped { get; } = new(new()
    {
        [0] = [3, NoRoom, 2, 1],
        [1] = [4, NoRoom, 0, NoRoom],
        [2] = [5, NoRoom, NoRoom, 0],
        [3] = [NoRoom, 0, 5, 4],
        [4] = [NoRoom, 1, 3, NoRoom],
        [5] = [NoRoom, 2, NoRoom, 3],
    });

    /// <summary>The room reached from <paramref name="roomIndex"/> that way, or <see cref="NoRoom"/>.</summary>
    public int Next(int roomIndex, RoomMovementDirection direction) =>
        _roomIndexToNextRoomIndex.TryGetValue(roomIndex, out var next) && (int)direction < next.Length ? next[(int)direction] : NoRoom;
}
