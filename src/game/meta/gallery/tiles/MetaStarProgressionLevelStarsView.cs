/*
 * Feeds LevelStarsView with the meta star counts of a level, read from the record's Meta values,
 * and lets MetaStarProgressionManager decide whether the row is available and whether its stars
 * are fixed. Every level has the same maximum, MAX_STARS, which is also the number of slots built.
 */
using Game.Gallery;
using Game.Meta;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The three stars that a level gives by the moves it took.</summary>
internal sealed class MetaStarProgressionLevelStarsView : LevelStarsView
{
    private readonly Sprite _ordinaryEmptyStar = Icons.StarEmpty;
    private readonly Sprite _premiumEmptyStar = Art.Get("gallery/art/premium-star-slot");

    [Inject] private MetaStarProgressionManager _stars = null!;

    protected override bool IsAvailable => _stars.IsActive;

    public static MetaStarProgressionLevelStarsView Build() =>
        Build<MetaStarProgressionLevelStarsView>(MetaStarProgressionManager.MAX_STARS, size: 100);

    public override void Initialize(GalleryLevel record, GalleryLevelConfig config)
    {
        // Set on each Initialize, because a pooled tile keeps the sprites of its last level. Paid
        // levels share the premium slot.
        foreach (var slot in StarSlots)
            slot.Sprite = config.Premium || config.Paid ? _premiumEmptyStar : _ordinaryEmptyStar;
        base.Initialize(record, config);
    }

    protected override int GetMaxStars(GalleryLevelConfig config) => MetaStarProgressionManager.MAX_STARS;

    protected override bool ShowLevelStars(GalleryLevelConfig config) => true;

    protected override bool HasFixedStars(GalleryLevelConfig config) => _stars.HasFixedStars(config);

    protected override int GetAchievedStars(GalleryLevel level) => level.MetaAchievedStars;

    protected override int GetVisualAchievedStars(GalleryLevel level) => level.MetaVisualAchievedStars;
}
