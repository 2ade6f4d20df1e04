/*
 * Binds the bank's services. BankManager takes its processors as a collection of IBankProcessor,
 * so a further one bound behind that interface reaches it without a change there.
 */
namespace Game.Bank;

internal sealed class BankInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<BankRepository>().Eager();
        container.Bind<BankTracker>().Eager();
        container.Bind<BankProcessorProduct>().BehindInterfaces();
        container.Bind<BankProcessorReward>().BehindInterfaces();
        container.Bind<BankOfferProcessor>().BehindInterfaces();
        container.Bind<BankOffersObserver>();
        container.Bind<BankManager>().BehindInterfaces().Eager();
        container.Bind<IBankOfferMediator, BankBaseOfferMediator>().Eager();
    }
}
