/*
 * Binds the event tracker and the ad reporter that feeds it, both eagerly.
 */
namespace Core.Axon;

internal sealed class ApplovinInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<AxonTracker>().WithInterfaces().Eager();
        container.Bind<AxonAdTracker>().BehindInterfaces().Eager();
    }
}
