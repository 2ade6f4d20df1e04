/*
 * Binds what one level's tricks need: the configuration, a handler for each kind of trick and the
 * two managers.
 */
namespace Game.Tricks;

/// <summary>The tricks of one level.</summary>
internal sealed class TricksInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<TricksConfig>());
        // Bound by interface too, since TricksManager takes a list of ITrickHandler and picks by
        // exact type.
        container.Bind<ShelfCleanerTrickHandler>().WithInterfaces();
        container.Bind<MagnetTrickHandler>().WithInterfaces();
        container.Bind<WandTrickHandler>().WithInterfaces();
        container.Bind<LensTrickHandler>().WithInterfaces();
        container.Bind<TricksManager>().Eager();
        container.Bind<TricksAdsManager>().Eager();
    }
}
