/*
 * Binds the level's context and controller, handing the context the parameters that the holder has
 * when this runs.
 */
namespace Game;

internal sealed class CoreInstaller : IInstaller
{
    [Inject] private IGameStateHolder _holder = null!;

    public void InstallBindings(Container container)
    {
        container.Bind<CoreStateContext>().WithInterfaces().WithArguments(_holder.Params);
        container.Bind<CoreStateController>().WithInterfaces();
    }
}
