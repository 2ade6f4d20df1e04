namespace Game.Trophies;

/// <summary>Keeps the trophies that the player has won and shows them in the trophy room.</summary>
internal abstract class TrophiesManager
{
    /// <summary>
    /// Opens the trophy room and completes when it has closed. The source names, for analytics, where it was opened
    /// from; the item is a trophy for the room to centre on.
    /// </summary>
    public abstract Task ShowTrophyRoom(string source, ItemReference? item = null);
}
