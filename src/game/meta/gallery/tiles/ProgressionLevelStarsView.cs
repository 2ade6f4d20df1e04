/*
 * Feeds LevelStarsView with the incent star counts of a level, asking IncentStarsManager whether
 * the row applies and how many stars it can hold.
 */
using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Incent stars, shown only on the levels that give more than one.</summary>
internal sealed class ProgressionLevelStarsView : LevelStarsView
{
    [Inject] private IncentStarsManager _stars = null!;

    protected override bool IsAvailable => _stars.IsActive;

    /// <summary>
    /// The slots are built once per tile, before any level is known, while GetMaxStars answers for
    /// each level bound later.
    /// </summary>
    public static ProgressionLevelStarsView Build() => Build<ProgressionLevelStarsView>(count: 5, size: 76);

    protected override int GetMaxStars(GalleryLevelConfig config) => _stars.GetMaxStars(config);

    protected override bool ShowLevelStars(GalleryLevelConfig config) => _stars.HasExtraStars(config);

    protected override bool HasFixedStars(GalleryLevelConfig config) => false;

    protected override int GetAchievedStars(GalleryLevel level) => level.IncentAchievedStars;

    protected override int GetVisualAchievedStars(GalleryLevel level) => level.IncentVisualAchievedStars;
}
