/*
 * Binds the action queue eagerly behind its interfaces, with its priority config from assets
 * unless already bound.
 */
namespace Core.Queueing;

internal sealed class ActionQueueInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ActionPriorityConfig>().FromMethod(_ => Assets.Single<ActionPriorityConfig>()).IfNotBound();
        container.Bind<ActionQueue>().BehindInterfaces().Eager();
    }
}
