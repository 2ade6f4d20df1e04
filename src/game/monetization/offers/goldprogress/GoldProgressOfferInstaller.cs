/*
 * Binds GoldProgressCheatProvider under its interfaces, for models to register with.
 */
namespace Game.Offers;

internal sealed class GoldProgressOfferInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<GoldProgressCheatProvider>().WithInterfaces();
}
