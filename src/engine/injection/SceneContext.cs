namespace Gemlace.Engine;

/// <summary>Gives the tree it stands on a container of its own, named after its node and disposed with it.</summary>
public sealed class SceneContext : Component
{
    private Container? _container;

    /// <summary>Everything is bound; nothing has been injected or made yet.</summary>
    public event Action? Installed;

    /// <summary>Run in order, before the installers that are components of this node.</summary>
    public IReadOnlyList<IInstaller> Installers { get; init; } = [];

    public Container Container => _container ?? throw new InvalidOperationException($"{this} has not been run.");

    /// <summary>
    /// Builds the container, injects the tree and starts the services. Run it before the tree joins the scene if its
    /// components need their dependencies as they wake.
    /// </summary>
    public Container Run(Container parent)
    {
        if (_container is not null)
            throw new InvalidOperationException($"{this} has already been run.");

        _container = parent.CreateSubContainer(Node.Name);
        DestroyToken.Register(_container.Dispose);
        Node.FinishBuilding();

        _container.BindInstance(this);
        foreach (var binding in Node.GetAllInChildren<ComponentBinding>(includeInactive: true))
            binding.BindInto(_container);
        _container.Install([.. Installers, .. Node.Components.OfType<IInstaller>()]);
        Installed?.Invoke();

        foreach (var component in Node.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component is not IInstaller || component.Node != Node)
                _container.Inject(component);
        }

        _container.Start();
        return _container;
    }
}
