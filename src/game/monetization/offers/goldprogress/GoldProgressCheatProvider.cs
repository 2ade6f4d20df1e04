/*
 * Joins the cheats of registered providers in order of registration. Each gold progress model adds
 * itself when it initializes and removes itself on disposal, so ended offers drop out.
 */
namespace Game.Offers;

/// <summary>Gathers the cheats of the running gold progress offers.</summary>
internal sealed class GoldProgressCheatProvider : ICheatProvider
{
    public const int Order = 10;

    private readonly List<ICheatProvider> _providers = [];

    public int Priority => Order;

    public IEnumerable<CheatList> Cheats => _providers.SelectMany(provider => provider.Cheats);

    public void Register(ICheatProvider provider) => _providers.Add(provider);

    public void Unregister(ICheatProvider provider) => _providers.Remove(provider);
}
