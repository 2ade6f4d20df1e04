/*
 * Binds the meta state's context and controller; the context's parameters are null when the
 * holder's are of another type.
 */
namespace Game.Meta;

internal sealed class MetaInstaller : IInstaller
{
    [Inject] private IGameStateHolder _holder = null!;

    public void InstallBindings(Container container)
    {
        container.Bind<MetaStateContext>().WithInterfaces().WithArguments(Argument.Of(_holder.Params as MetaStateParams));
        container.Bind<MetaStateController>().WithInterfaces();
    }
}
