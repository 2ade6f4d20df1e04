using Core.Fly;

namespace Game.Trophies;

/// <summary>While the trophies campaign runs, the trophies are known, fly in their own way and have their room.</summary>
internal sealed class ExtendedTrophiesModel(
    Campaign campaign,
    ExtendedTrophiesConfig config,
    ExtendedTrophiesRecord record,
    ItemManager itemManager,
    TrophiesManager trophiesManager,
    ProjectileRepository projectileRepository,
    Container container) : ECModel<ExtendedTrophiesConfig, ExtendedTrophiesRecord>(campaign, config, record)
{
    private TrophiesItemProvider? _itemProvider;

    protected override Task<bool> OnInitialize()
    {
        // A trophy stays with its first provider, whose wallet may be that of an earlier load or a discarded profile.
        itemManager.Unregister(itemManager.Providers.OfType<TrophiesItemProvider>().FirstOrDefault());
        _itemProvider = container.Instantiate<TrophiesItemProvider>(Record.ItemProfile, Config.Config);
        itemManager.Register(_itemProvider);
        projectileRepository.Register(Config.ProjectileConfig);
        trophiesManager.Register(Config.Config, _itemProvider);
        return Task.FromResult(true);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        projectileRepository.Unregister(Config.ProjectileConfig);
        // A newer load of the campaign has already taken over the room's row and the trophies.
        if (!itemManager.Providers.Contains(_itemProvider))
            return;

        trophiesManager.Unregister();
        itemManager.Unregister(_itemProvider);
    }
}
