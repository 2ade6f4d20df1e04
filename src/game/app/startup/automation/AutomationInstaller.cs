/*
 * Binds the parameter sources and the eager environment under the admin constant only; otherwise
 * it binds nothing.
 */
namespace Core.Startup;

internal sealed class AutomationInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        if (!Constants.Admin)
            return;

        container.BindAll<IAutomationEnvironmentParameterizer>().WhenInjectedInto<AutomationEnvironment>();
        container.Bind<AutomationEnvironment>().BehindInterfaces().Eager();
    }
}
