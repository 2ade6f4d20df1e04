namespace Game.Offers;

/// <summary>The services of the piggy bank.</summary>
internal sealed class FlasksInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<PiggyBankOfferManager>().WithInterfaces();
        container.Bind<PiggyBankOfferTracker>();
    }
}
