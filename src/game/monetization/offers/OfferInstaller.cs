/*
 * Binds the offers' manager, tracker, factory and mediator, and through BindAll the widget and
 * window factories; the cheat list is added just under Constants.Admin.
 */
namespace Game.Offers;

internal sealed class OfferInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<OfferManager>().Eager();
        container.Bind<OfferTracker>();
        container.Bind<OfferFactory>();
        container.BindAll<IOfferWidgetFactory>();
        container.BindAll<IOfferWindowFactory>();
        container.Bind<OfferMediator>().BehindInterfaces().Eager();
        if (Constants.Admin)
            container.Bind<OfferCheatProvider>().BehindInterfaces();
    }
}
