namespace Game.Players;

internal sealed class PlayerInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<PlayerManager>();
}
