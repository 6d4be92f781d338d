namespace PippetMuseum.Game.Museum;

/// <summary>The ways out of a room, in the order of the movement buttons.</summary>
public enum RoomMovementDirection
{
    Top = 0,
    Botton = 1,
    Left = 2,
    Right = 3,
}
