/*
 * Binds the spend alert controller and loads the default set of inline icons.
 */
namespace Core.Items;

internal sealed class ItemsUIInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ConsumableSpendAlertController>();
        IconSet.Default = Assets.Get<IconSet>("economy/InlineIcons");
    }
}
