namespace Game.Flasks;

/// <summary>The services of the Flasks event; its models come with their campaigns.</summary>
internal sealed class FlasksInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<FlasksTracker>().WithInterfaces();
        container.Bind<FlasksManager>().WithInterfaces();
    }
}
