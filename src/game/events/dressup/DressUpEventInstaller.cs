using Game.PremiumEventsShop;

namespace Game.DressUp;

/// <summary>Binds the dress-up events' registry, play action, analytics and their places in the premium events shop.</summary>
internal sealed class DressUpEventInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DressUpEventManager>().WithInterfaces();
        container.Bind<DressUpEventPlayAction>().Eager();
        container.Bind<DressUpEventTracker>();
        container.Bind<IPremiumEventsShopEntryProvider, PremiumEventsShopEntryProvider>();
        container.Bind<IPaidLocationsForRvTutorialContext, DressUpRvTutorialContext>();
    }
}
