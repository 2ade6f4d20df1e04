/*
 * Passes the campaign's config and catalog to the manager when the campaign is initialized, and
 * reports success at once.
 */
namespace Game.DailyPicture;

internal sealed class ExtendedDailyPictureModel(
    Campaign campaign, ExtendedDailyPictureConfig config, ExtendedDailyPictureRecord record, DailyPictureManager manager)
    : ECModel<ExtendedDailyPictureConfig, ExtendedDailyPictureRecord>(campaign, config, record)
{
    protected override Task<bool> OnInitialize()
    {
        manager.Register(Config.Config, Config.Catalog);
        return Task.FromResult(true);
    }
}
