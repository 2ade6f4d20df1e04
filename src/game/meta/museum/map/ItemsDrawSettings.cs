namespace Game.Museum;

/// <summary>Where a tile moves in the drawing order, and where its arrow to the next room points.</summary>
internal sealed class ItemsDrawSettings(int indexChange, RoomDirection direction)
{
    public int IndexChange => indexChange;

    public RoomDirection Direction => direction;
}
