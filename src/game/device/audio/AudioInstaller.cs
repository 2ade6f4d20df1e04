/*
 * Binds AudioManager in the container as a setupable.
 */
namespace Core.Audio;

internal sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.BindSetupable<AudioManager>();
}
