/*
 * Binds the shipped offer catalog as a fallback, through IfNotBound.
 */
namespace Game.Offers;

internal sealed class OfferSettingsInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindInstance(OfferCatalog.Shipped()).IfNotBound();
}
