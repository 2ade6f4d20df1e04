namespace Game.SagaLevels;

/// <summary>The saga's levels, page by page.</summary>
internal interface ISagaLevelsConfig
{
    IReadOnlyList<GalleryLevelConfig> Levels { get; }

    string ProductId { get; }

    ConsumablePack PremiumLevelReplacedCost { get; }

    /// <summary>Whether every level that the player's progress refers to has arrived.</summary>
    bool IsAllLevelsLoaded();
}
