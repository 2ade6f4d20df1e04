/*
 * Registers the Plinko services with the container, adding the physics debug controller only for
 * developers.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoInstaller : IInstaller
{
    public const int CheatPriority = 40;

    public void InstallBindings(Container container)
    {
        // PlinkoManager takes this kind in its constructor; the last argument lets shared code
        // make a PlinkoEvent from a type and a model.
        container.BindInstance(new MiniGameKind<PlinkoModel>(
            "Plinko", CheatPriority, (PlinkoActionPriorities.PlinkoStart, PlinkoActionPriorities.PlinkoDisplay, PlinkoActionPriorities.PlinkoResult),
            (type, model) => new PlinkoEvent(type, model)));
        container.Bind<PlinkoManager>().WithInterfaces();
        container.Bind<PlinkoTracker>();
        if (Application.IsDeveloper)
            container.Bind<PlinkoPhysicsDebugController>().WithInterfaces();
    }
}
