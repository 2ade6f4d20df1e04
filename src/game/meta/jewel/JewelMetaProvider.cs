/*
 * Hands out the variant's config and container, and initializes the progression when a profile is
 * loaded.
 */
using Game.Meta;

namespace Game.Jewel;

internal sealed class JewelMetaProvider(
    GameStateConfig config, Container container, JewelProgressionManager progression) : IMetaProvider
{
    public Container Container => container;

    public GameStateConfig GetConfig() => config;

    [EventHandler(ProfileEventSignal.LOADED, priority: -1000)]
    public void Initialize() => progression.Initialize();
}
