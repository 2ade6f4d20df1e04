/*
 * Binds TriggerManager eagerly and supplies the triggers for injection into it.
 */
namespace Core.Triggers;

internal sealed class TriggerInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<TriggerManager>().Eager();
        container.BindAll<Trigger>().WhenInjectedInto<TriggerManager>();
    }
}
