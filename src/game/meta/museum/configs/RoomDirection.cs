namespace Game.Museum;

/// <summary>Where the arrow from a room's tile on the map points.</summary>
internal enum RoomDirection
{
    None = 0,
    Right = 1,
    Left = 2,
    Down = 3,
}
