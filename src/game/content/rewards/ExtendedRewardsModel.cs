using Game.Players;

namespace Game.ExtendedRewards;

/// <summary>Makes a campaign's avatars and frames known. They stay known for the rest of the run, even if it is withdrawn.</summary>
internal sealed class ExtendedRewardsModel(
    Campaign campaign,
    ExtendedRewardsECConfig config,
    ExtendedRewardsRecord record,
    ItemManager itemManager,
    PlayerManager playerManager,
    EventDispatcher dispatcher,
    Container container) : ECModel<ExtendedRewardsECConfig, ExtendedRewardsRecord>(campaign, config, record)
{
    protected override Task<bool> OnInitialize()
    {
        UnregisterEarlierLoad();
        itemManager.Register(container.Instantiate<ExtendedRewardsItemProvider>(Config.RewardsConfig, Record));
        playerManager.RegisterAvatarsProvider(Config.RewardsConfig);
        playerManager.RegisterFramesProvider(Config.RewardsConfig);
        dispatcher.Dispatch(new SignalEvent(PlayerEvent.UPDATE));
        return Task.FromResult(true);
    }

    // An item stays with its first provider, whose wallet may belong to a profile that a cloud restore has discarded.
    private void UnregisterEarlierLoad()
    {
        if (itemManager.Providers.OfType<ExtendedRewardsItemProvider>().FirstOrDefault(it => it.CampaignID == ID) is not { } earlier)
            return;

        itemManager.Unregister(earlier);
        playerManager.UnregisterAvatarsProvider(earlier.Config);
        playerManager.UnregisterFramesProvider(earlier.Config);
    }
}
