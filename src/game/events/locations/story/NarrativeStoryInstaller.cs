namespace Game.EventLocations;

/// <summary>Binds what the stories share.</summary>
internal sealed class NarrativeStoryInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<NarrativeStoryTracker>();
}
