/*
 * Ties the museum's configuration to a campaign: initialising hands it to MuseumManager, and
 * disposal withdraws it, though the rooms it brought stay registered.
 */
namespace Game.Museum;

internal sealed class ExtendedMuseumModel(
    Campaign campaign, ExtendedMuseumConfig config, ExtendedMuseumRecord record, MuseumManager manager)
    : ECModel<ExtendedMuseumConfig, ExtendedMuseumRecord>(campaign, config, record)
{
    protected override Task<bool> OnInitialize()
    {
        manager.Register(Config.Config);
        return Task.FromResult(true);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        manager.Unregister(Config.Config);
    }
}
