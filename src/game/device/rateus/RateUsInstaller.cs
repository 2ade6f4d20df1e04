/*
 * Binds the rate-us manager eagerly and its tracker without that, both under their interfaces too.
 */
namespace Game.RateUs;

internal sealed class RateUsInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<RateUsManager>().WithInterfaces().Eager();
        container.Bind<RateUsTracker>().WithInterfaces();
    }
}
