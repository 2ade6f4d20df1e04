namespace Game.MiniGames.Digger;

internal sealed class DiggerInstaller : IInstaller
{
    public const int CheatPriority = 30;

    public void InstallBindings(Container container)
    {
        container.BindInstance(new MiniGameKind<DiggerModel>("Digger", CheatPriority, (type, model) => new DiggerEvent(type, model)));
        container.Bind<DiggerManager>().WithInterfaces();
        container.Bind<DiggerTracker>();
    }
}
