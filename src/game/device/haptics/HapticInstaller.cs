/*
 * Binds HapticManager by its interfaces, so that callers depend on IHapticManager.
 */
namespace Core.Haptics;

internal sealed class HapticInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<HapticManager>().WithInterfaces().Eager();
}
