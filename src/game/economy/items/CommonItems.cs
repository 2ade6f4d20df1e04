namespace Core.Items;

/// <summary>The shipped items, for templates and tests. Services take theirs from a configuration.</summary>
internal static class CommonItems
{
    public static ItemReference Coin => Get("Coin");

    /// <summary>The configuration's soft currency. No shipped content pays it: the gems a player collects are the museum's.</summary>
    public static ItemReference Gem => Get("Gem");
    public static ItemReference Energy => Get("Energy");
    public static ItemReference PremiumToken => Get("PremiumToken");
    public static ItemReference RewardMultiplier => Get("RewardMultiplier");
    public static ItemReference NoAds => Get("NoAds");
    public static ItemReference TokenAds => Get("TokenAds");
    public static ItemReference LevelSkipTicket => Get("LevelSkipTicket");
    public static ItemReference ShelfCleaner => Get("ShelfCleaner");
    public static ItemReference ColourLens => Get("ColourLens");
    public static ItemReference Wand => Get("Wand");
    public static ItemReference Magnet => Get("Magnet");

    private static ItemReference Get(string name) => ItemReference.At($"economy/items/{name}");
}
