/*
 * Binds the catalog held by this asset unless the container already has one, so an earlier binding
 * wins.
 */
namespace Game.Tournaments;

internal sealed class TournamentSettingsInstaller : DataAsset, IInstaller
{
    public TournamentCatalog Catalog { get; init; } = new();

    public void InstallBindings(Container container)
    {
        if (!container.HasBinding<TournamentCatalog>())
            container.BindInstance(Catalog);
    }
}
