namespace Game.Museum;

internal enum MuseumMapItemType
{
    Room = 0,

    /// <summary>Rooms still to come.</summary>
    Soon = 1,

    /// <summary>Fills the cell after the last room.</summary>
    Stub = 2,
}
