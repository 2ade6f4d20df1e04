namespace Game.MiniGames.Plinko;

internal sealed class PlinkoInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<PlinkoFactory>();
        container.Bind<PlinkoManager>().WithInterfaces();
        container.Bind<PlinkoTracker>();
        if (Application.IsDeveloper)
            container.Bind<PlinkoPhysicsDebugController>().WithInterfaces();
    }
}
