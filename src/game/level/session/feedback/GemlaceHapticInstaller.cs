/*
 * Registers the board's vibration player with the container as an eager binding.
 */
namespace Game.CoreKernel.Gemlace;

internal sealed class GemlaceHapticInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<GemlaceHaptic>().Eager();
}
