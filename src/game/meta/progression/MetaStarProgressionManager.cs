namespace Game.Meta;

/// <summary>The rule under which saga levels earn stars by the moves they took.</summary>
internal sealed class MetaStarProgressionManager(ExperimentsManager experiments)
{
    public const int MAX_STARS = 3;

    public bool IsActive => experiments.IsMetaStarProgressionEnabled;

    public bool HasFixedStars(GalleryLevelConfig level) => level.Premium || level.Paid || level.Bonus;
}
