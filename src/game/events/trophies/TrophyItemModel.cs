namespace Game.Trophies;

/// <summary>One trophy as its shelf shows it: the copies shown so far, and those held.</summary>
internal sealed class TrophyItemModel(TrophyConfig config, int count, int realCount)
{
    public ItemReference Item => config.Item;

    public bool IsPremium => config.IsPremium;

    public string LocalizationKey => config.LocalizationKey;

    /// <summary>The copies shown; it grows as new ones arrive.</summary>
    public int Count { get; set; } = count;

    /// <summary>The player's balance.</summary>
    public int RealCount { get; set; } = realCount;
}
