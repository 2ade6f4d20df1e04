namespace Game.Meta;

/// <summary>The rule under which saga levels earn stars by the moves they took.</summary>
internal sealed class MetaStarProgressionManager(ExperimentsManager experiments)
{
    public const int MAX_STARS = 3;

    public bool IsActive => experiments.IsMetaStarProgressionEnabled;

    public bool HasFixedStars(GalleryLevelConfig level) => level.Premium || level.Paid || level.Bonus;

    /// <summary>A replay never lowers the record.</summary>
    public void AwardStars(IMetaStarProgressionLevelRecord record, int stars)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stars, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stars, MAX_STARS);
        record.MetaAchievedStars = Math.Max(record.MetaAchievedStars, stars);
    }

    /// <summary>Only the last page may go without a threshold.</summary>
    public int GetStarsToUnlockNext(GalleryPageConfig page) => page.NextPageId.Length == 0 || page.MetaStarsToUnlockNext > 0
        ? page.MetaStarsToUnlockNext
        : throw new InvalidOperationException($"Page {page.PageId} has no Meta Star Progression unlock threshold.");
}
