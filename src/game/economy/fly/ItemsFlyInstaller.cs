namespace Core.Fly;

/// <summary>For every scene that has the two cameras.</summary>
internal sealed class ItemsFlyInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<ItemsTransactionFly>().Eager();
}
