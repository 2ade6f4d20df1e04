/*
 * Binds its own catalogue only when the container has none, so an earlier binding wins.
 */
namespace Game.Battlepass;

internal sealed class BattlepassSettingsInstaller : DataAsset, IInstaller
{
    public BattlepassCatalog Catalog { get; init; } = new();

    public void InstallBindings(Container container)
    {
        if (!container.HasBinding<BattlepassCatalog>())
            container.BindInstance(Catalog);
    }
}
