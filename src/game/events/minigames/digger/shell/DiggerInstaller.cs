/*
 * Registers the Digger event kind, its manager and its tracker. The kind carries the cheat
 * priority, three action priorities and the factory that wraps a model in a DiggerEvent.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerInstaller : IInstaller
{
    public const int CheatPriority = 30;

    public void InstallBindings(Container container)
    {
        container.BindInstance(new MiniGameKind<DiggerModel>(
            "Digger", CheatPriority, (DiggerActionPriorities.DiggerStart, DiggerActionPriorities.DiggerDisplay, DiggerActionPriorities.DiggerResult),
            (type, model) => new DiggerEvent(type, model)));
        container.Bind<DiggerManager>().WithInterfaces();
        container.Bind<DiggerTracker>();
    }
}
