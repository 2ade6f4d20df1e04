namespace Game.SagaLevels;

/// <summary>Decides whether saga levels award the stars that open pages, and records them.</summary>
internal sealed class IncentStarsManager(ISagaLevelGroupsConfig pagesConfig, ExperimentsManager experimentsManager)
{
    private IReadOnlyList<GalleryPageConfig>? _cachedPages;
    private bool _cachedIsActive;

    /// <summary>Stars by moves take the place of incent stars.</summary>
    public bool IsActive => !experimentsManager.IsMetaStarProgressionEnabled && AnyPageNeedsStars();

    public int GetMaxStars(GalleryLevelConfig? level) => Math.Max(1, level?.IncentStars ?? 1);

    public int GetStarsToUnlockNext(GalleryPageConfig page) => page.IncentStarsToUnlockNext;

    public bool HasExtraStars(GalleryLevelConfig? level) => GetMaxStars(level) > 1;

    /// <summary>A replay never lowers the record.</summary>
    public void AwardStars(IIncentStarsLevelRecord record, int stars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stars);
        record.AchievedStars = Math.Max(record.AchievedStars, stars);
    }

    private bool AnyPageNeedsStars()
    {
        if (!ReferenceEquals(_cachedPages, pagesConfig.Pages))
        {
            _cachedPages = pagesConfig.Pages;
            _cachedIsActive = _cachedPages.Any(page => page.IncentStarsToUnlockNext > 0);
        }

        return _cachedIsActive;
    }
}
