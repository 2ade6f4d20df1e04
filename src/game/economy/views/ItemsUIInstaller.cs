namespace Core.Items;

internal sealed class ItemsUIInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ConsumableSpendAlertController>();
        foreach (var (name, icon) in Assets.Get<IconSet>("economy/InlineIcons").Icons)
            IconSet.Default[name] = icon;
    }
}
