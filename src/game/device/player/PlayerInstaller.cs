/*
 * Binds the avatar and frame providers eagerly behind their interfaces, and PlayerManager under
 * its own type.
 */
namespace Game.Players;

internal sealed class PlayerInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<AvatarProvider>().BehindInterfaces().Eager();
        container.Bind<FrameProvider>().BehindInterfaces().Eager();
        container.Bind<PlayerManager>();
    }
}
