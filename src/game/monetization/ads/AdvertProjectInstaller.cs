/*
 * Binds the ad services; the manager is bound behind its interfaces, and both it and the
 * repository are marked eager.
 */
namespace Core.Advert;

internal sealed class AdvertProjectInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<AdvertRepository>().Eager();
        container.Bind<AdvertJournalKeeper>();
        container.Bind<AdvertTracker>();
        container.BindAll<IAdvertTracker>();
        container.Bind<AdvertManager>().BehindInterfaces().Eager();
    }
}
