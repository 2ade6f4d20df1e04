namespace Gemlace.Engine;

/// <summary>
/// Makes services and hands them to whoever asks. A container sees its own bindings first and then its parents'; an
/// instance is always made by the container that holds its binding.
/// </summary>
public sealed partial class Container : IDisposable
{
    private readonly BindingTable _bindings;
    private readonly IInjectionObserver? _observer;

    /// <summary>A root container. The observer also serves every container below it.</summary>
    public Container(string id = "Root", IInjectionObserver? observer = null) : this(id, null, observer)
    {
    }

    private Container(string id, Container? parent, IInjectionObserver? observer)
    {
        Id = id;
        Parent = parent;
        Chain = parent?.Chain ?? new BuildChain();
        _observer = observer;
        _bindings = new BindingTable(parent?._bindings);
        BindInstance(this);
    }

    public string Id { get; }

    public Container? Parent { get; }

    internal BuildChain Chain { get; }

    /// <summary>The caller starts and disposes it.</summary>
    public Container CreateSubContainer(string? id = null) => new(id ?? Id + "_Sub", this, _observer);

    public void Install(params IEnumerable<IInstaller> installers)
    {
        foreach (var installer in installers)
        {
            Chain.Installed.Add(installer.GetType());
            Inject(installer).InstallBindings(this);
        }
    }

    /// <summary>The classes of the installers that have run in this tree of containers, so far.</summary>
    public IReadOnlyCollection<Type> InstalledTypes => Chain.Installed;

    public Binder<T> Bind<T>() => Bind<T, T>();

    /// <summary>Binds a class behind one contract.</summary>
    public Binder<T> Bind<TContract, T>() where T : TContract => new(_bindings, new Binding(this, typeof(T), typeof(TContract)));

    public Binder<object> Bind(Type type) => Bind(type, type);

    public Binder<object> Bind(Type contract, Type type) =>
        new Binder<object>(_bindings, new Binding(this, type, contract)).AlsoAs(contract);

    public Binder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    /// <summary>Binds behind the contract every class that <see cref="TypeScan.ImplementationsOf"/> finds.</summary>
    public Binder<T> BindAll<T>() =>
        new(_bindings, [.. TypeScan.ImplementationsOf(typeof(T)).Select(type => new Binding(this, type, typeof(T)))]);

    /// <summary>Constructs and injects a class that need not be bound. The caller owns the result.</summary>
    public T Instantiate<T>(params object?[] arguments) => (T)Instantiate(typeof(T), arguments);

    /// <inheritdoc cref="Instantiate{T}"/>
    public object Instantiate(Type type, params object?[] arguments)
    {
        using var step = Chain.Enter(type);
        var injection = new Injection(this, type, arguments);
        var instance = injection.Construct();
        injection.Complete();
        return instance;
    }

    /// <summary>Fills an existing object's marked members, then calls its marked methods.</summary>
    public T Inject<T>(T target, params object?[] arguments) where T : class
    {
        using var step = Chain.Enter(target.GetType());
        new Injection(this, target, arguments).Complete();
        return target;
    }

    /// <summary>Injects every component on the node and below it, parents first, inactive ones included.</summary>
    public Node InjectTree(Node root)
    {
        root.FinishBuilding();
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            Inject(component);
        return root;
    }

    /// <summary>Adds a new component to the node and injects it, before its first enable.</summary>
    public T AddComponent<T>(Node node, params object?[] arguments) where T : Component, new()
    {
        var component = Inject(node.Add(new T { Enabled = false }), arguments);
        component.Enabled = true;
        return component;
    }

    public override string ToString() => Parent is null ? Id : $"{Parent}/{Id}";

    internal void ReportInjected(object target)
    {
        if (!IsDisposed)
            _observer?.OnInjected(this, target);
    }
}
