using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The numbers of the board game's economy. Only its saga can be replaced remotely.</summary>
internal sealed class BalanceConfig : RemoteConfigSettings<LevelsConfig>
{
    private readonly bool _reviveUnlimited;

    /// <summary>Takes the place of levels and pages written in this file.</summary>
    private readonly SagaAsset? _saga;

    /// <summary>The difficulty curve; level packs made for another one only fill gaps.</summary>
    public string ConfigName { get; init; } = "";

    public List<IMechanicGenerator> MechanicGenerators { get; init; } = [];

    /// <summary>Winning this level opens the gallery.</summary>
    public int MetaUnlockLevel { get; init; } = 10;

    /// <summary>For each level.</summary>
    public int ReviveForAdLimit { get; init; } = 1;

    /// <summary>A paid revive also uses up an ad revive, and an ad revive also raises the next price.</summary>
    public bool ReviveForAdSharesReviveCount { get; init; }

    public int FreeReviveMaxLevel { get; init; } = 34;

    public List<ReviveConfig> ReviveConfigs { get; init; } = [];

    public List<ConsumablePack> RevivePrices { get; init; } = [];

    /// <summary>What a premium level costs while no ad can open it.</summary>
    public ConsumablePack PremiumLevelReplacedCost { get; init; } = null!;

    public ConsumablePack LevelSkipHardPrice { get; init; } = null!;

    /// <summary>A fresh board starts with <see cref="UnifiedStashSize"/> slots, whatever its level says.</summary>
    public bool UseUnifiedStashSize { get; init; }

    public int UnifiedStashSize { get; init; } = 12;

    public int StashCapacity { get; init; } = 60;

    /// <summary>Slots that each completed colour adds under the partial shelf unlock.</summary>
    public int ColorBonusSlots { get; init; }

    /// <summary>Slots of an extra shelf; a half shelf adds half as many.</summary>
    public int ShelfExpansionSize { get; init; } = 12;

    public ConsumablePack HalfShelfPrice { get; init; } = null!;

    public int HalfShelfMaxBuys { get; init; } = 2;

    /// <summary>Owning it gives the permanent double shelf.</summary>
    public ItemReference DoubleShelfItem { get; init; } = null!;

    public List<ConsumablePack> DoubleShelfPrice { get; init; } = [];

    public int DoubleShelfUnlockLevel { get; init; } = 1;

    /// <summary>Where the reward box has its checkpoint when its own configuration names none.</summary>
    public float RatioToShowInterBonus { get; init; } = 0.7f;

    public AssetReference? LevelConfigsPath { get; init; }

    public override string Key => string.IsNullOrWhiteSpace(ConfigName) ? base.Key : $"{base.Key}:{AssetName}";

    public bool PartialShelfUnlock => ColorBonusSlots > 0;

    public IReadOnlyList<GalleryLevelConfig> Levels => Config.Entries;

    public IReadOnlyList<GalleryPageConfig> Pages => Config.Pages;

    public string ProductId => Config.ProductId;

    /// <summary>Replaces the levels, each of which stays on the page where its id was before.</summary>
    public static void UpdateLevels(BalanceConfig config, List<GalleryLevelConfig> entries)
    {
        foreach (var entry in entries)
            entry.SetPageId(config.Levels.FirstOrDefault(level => level.Id == entry.Id)?.PageId);
        config.Config.SetEntries(entries);
    }

    public ReviveConfig GetReviveConfig(int revives) => ReviveConfigs[Math.Min(revives, ReviveConfigs.Count - 1)];

    public bool TryGetRevivePrice(int reviveCount, [NotNullWhen(true)] out IPack? price)
    {
        if (reviveCount >= 0 && reviveCount < RevivePrices.Count)
            price = RevivePrices[reviveCount];
        else
            price = _reviveUnlimited && RevivePrices.Count > 0 ? RevivePrices[^1] : null;
        return price is not null;
    }

    public ConsumablePack GetDoubleShelfPrice(int index) => DoubleShelfPrice[Math.Min(index, DoubleShelfPrice.Count - 1)];

    public GalleryLevelConfig GetLevel(string id) => Levels.Single(level => level.Id == id);

    public LevelConfigReference GetLevelConfigReference(string id) => GetLevel(id).Level;

    public BoardSize GetLevelBoardSize(string id) => GetLevel(id).BoardSize;

    public SpriteReference? GetLevelIconSprite(string id) => GetLevel(id).IconReference;

    public void SetPages(List<GalleryPageConfig> pages) => Config.SetPages(pages);

    public bool TryGetNextPage(string currentPageId, [NotNullWhen(true)] out GalleryPageConfig? nextPage)
    {
        nextPage = Pages.SkipWhile(page => page.PageId != currentPageId).ElementAtOrDefault(1);
        return nextPage is not null;
    }

    protected override void OnAfterLoad() => _config = _saga?.Config ?? _config;
}
