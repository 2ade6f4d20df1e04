namespace Game.Trophies;

/// <summary>Keeps the trophies that the player has won and shows them in the trophy room.</summary>
internal abstract class TrophiesManager
{
    /// <summary>Whether the item is one of the trophies; false while the trophies are not loaded.</summary>
    public abstract bool IsTrophyReward(ItemReference itemReference);

    /// <summary>The trophy that the reward pays, loaded, or null when it pays none or it can't be loaded.</summary>
    public abstract Task<Item?> GetTrophyItem(Reward reward, CancellationToken cancellation);

    /// <summary>
    /// Opens the trophy room and completes when it has closed. The source names, for analytics, where it was opened
    /// from; the item is a trophy for the room to centre on.
    /// </summary>
    public abstract Task ShowTrophyRoom(string source, ItemReference? item = null);
}
