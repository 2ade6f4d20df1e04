/*
 * Reports page and saga level progress to Telmark; page unlocks also go to the Adjust manager if
 * there is one. The star figures are computed at the time of the call by the star rule in force,
 * and the event names that rule as its star source.
 */
namespace Game.Gallery;

// What is reported of pages.
internal sealed partial class GalleryProgressionManager
{
    private const string ProgressSource = "progress";
    private const string CoinsSource = "coins";

    /// <summary>
    /// Reads the id from the record as it stands, so call it after the change it should reflect, as
    /// CompleteLevel does.
    /// </summary>
    public void UpdateSagaLevel() => telmark.SetParameter("saga_level", GlobalLevelID);

    public void PageCompleted(string pageId, string? payload) =>
        telmark.LogEvent("page_complete", new Properties { { "page_name", pageId }, { "payload", payload } });

    public void PageRewarded(GalleryPage page, string? payload) => telmark.LogEvent("page_reward", new Properties
    {
        { "page_name", page.AnalyticsPageID() },
        { "payload", payload },
        { "star_source", StarProgressionSource },
    });

    private void TrackUnlock(GalleryPage page, GalleryPageConfig config, string source)
    {
        var properties = new Properties { { "page_name", page.AnalyticsPageID() }, { "source", source } };
        // StarProgressionSource answers "incent_stars" even when no star rule is on, so the star
        // properties are left out here.
        if (UsesStarsProgression)
        {
            properties.Add("star_source", StarProgressionSource);
            properties.Add("min_stars_balance", GetStarsToUnlockNext(config));
            properties.Add("max_stars_balance", GetPageMaxStars(page));
        }

        telmark.LogEvent("page_unlock", properties);
        adjustManager?.Track($"unlock_stage_{config.PageIndex}");
    }

    /// <summary>
    /// Describes the page whose stars opened the next one, so both arguments belong to that earlier
    /// page.
    /// </summary>
    private void TrackStarsCollected(GalleryPage page, GalleryPageConfig config) => telmark.LogEvent("page_min_stars_collect", new Properties
    {
        { "page_name", page.AnalyticsPageID() },
        { "min_stars_balance", GetStarsToUnlockNext(config) },
        { "max_stars_balance", GetPageMaxStars(page) },
        { "stars_collect", GetAchievedStars(page) },
        { "star_source", StarProgressionSource },
    });
}
