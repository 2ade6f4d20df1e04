namespace Core;

/// <summary>The top of the container tree. It owns the application's one event bus.</summary>
public static class RootContainer
{
    private static readonly RunLocal<Container> Cell = new(Create);

    public static Container Instance => Cell.Value;

    /// <summary>Builds and starts the container that lives for the whole run, on a node that survives scene loads.</summary>
    public static Container RunProject(params IReadOnlyList<IInstaller> installers) =>
        Scene.Keep(new Node("Project")).Add(new SceneContext { Installers = installers }).Run(Instance);

    private static Container Create()
    {
        var dispatcher = new EventDispatcher();
        var root = new Container("Static", new EventHandlerRegistrar(dispatcher));
        root.BindInstance(dispatcher);
        return root;
    }
}
