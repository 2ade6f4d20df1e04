namespace Game.ExportedContent;

/// <summary>What the loadable and the extended layer share.</summary>
internal sealed class ContentInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<ContentFactory>();
        container.Bind<ContentLoadLimiter>().Eager();
    }
}
