/*
 * Registers the settings tracker in the container as an eager binding.
 */
namespace Game.Settings;

internal sealed class SettingsTrackerInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<SettingsTracker>().Eager();
}
