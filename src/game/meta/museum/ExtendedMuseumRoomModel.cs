/*
 * Adds a single room to the museum for as long as its campaign lives; unlike rooms inside the main
 * configuration, it registers as non-initial, so an active museum validates records at once.
 */
namespace Game.Museum;

internal sealed class ExtendedMuseumRoomModel(
    Campaign campaign, ExtendedMuseumRoomConfig config, ExtendedMuseumRoomRecord record, MuseumManager manager)
    : ECModel<ExtendedMuseumRoomConfig, ExtendedMuseumRoomRecord>(campaign, config, record)
{
    protected override Task<bool> OnInitialize()
    {
        manager.RegisterRoom(Config.Config, initial: false);
        return Task.FromResult(true);
    }

    protected override void OnDispose()
    {
        manager.UnregisterRoom(Config.Config);
        base.OnDispose();
    }
}
