namespace Game.Pending;

/// <summary>An empty list of levels, and a balance of default values to go with it.</summary>
internal sealed class PendingSagaLevels : ISagaLevelsConfig
{
    public IReadOnlyList<GalleryLevelConfig> Levels => [];

    public string ProductId => "";

    public ConsumablePack PremiumLevelReplacedCost => null!;

    public static BalanceConfigCatalog DefaultBalance() => new() { _defaultSettings = new BalanceConfig { _config = new LevelsConfig() } };

    public bool IsAllLevelsLoaded() => true;
}
