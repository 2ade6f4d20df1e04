/*
 * Binds AdvertLoadChecker to the interface that AdChannelContext.MayLoad asks for permission.
 */
namespace Core.Advert;

internal sealed class AdvertCheckerInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<IAdvertLoadChecker, AdvertLoadChecker>();
}
