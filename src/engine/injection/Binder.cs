namespace Gemlace.Engine;

/// <summary>
/// Describes a new binding, or all those of a scan. Unless told otherwise, a binding is one instance, constructed
/// when it is first asked for.
/// </summary>
public sealed class Binder<T>
{
    private readonly BindingTable _table;
    private readonly Binding[] _bindings;

    internal Binder(BindingTable table, params Binding[] bindings)
    {
        _table = table;
        _bindings = bindings;
        table.Add(bindings);
    }

    /// <summary>Serves every interface of the class too, the life-cycle ones included.</summary>
    public Binder<T> WithInterfaces() => Set(binding => Serve(binding, binding.Type.GetInterfaces()));

    /// <summary>Serves every interface of the class, but not the class itself.</summary>
    public Binder<T> BehindInterfaces() => Set(binding => binding.Contracts.Remove(binding.Type)).WithInterfaces();

    public Binder<T> AlsoAs<TContract>() => AlsoAs(typeof(TContract));

    public Binder<T> AlsoAs(params Type[] contracts) => Set(binding => Serve(binding, contracts));

    public Binder<T> AlsoAsSelf() => Set(binding => Serve(binding, binding.Type));

    /// <summary>Serves only requests that give this id.</summary>
    public Binder<T> WithId(string? id) => Set(binding => binding.Id = id);

    /// <summary>Values for the parameters and members that they fit; the container supplies the rest.</summary>
    public Binder<T> WithArguments(params object?[] arguments) => Set(binding => binding.Arguments = arguments);

    /// <summary>Made when the container starts. A service that only listens to events needs this.</summary>
    public Binder<T> Eager() => Set(binding => binding.IsEager = true);

    /// <summary>A new instance for every request, which the container does not keep or dispose.</summary>
    public Binder<T> Transient() => Set(binding => binding.IsTransient = true);

    /// <summary>Dropped when its first contract is already bound, here or in a parent.</summary>
    public Binder<T> IfNotBound() => Set(binding => binding.IsFallback = true);

    public Binder<T> When(Func<InjectRequest, bool> condition) => Set(binding => binding.Condition = condition);

    public Binder<T> WhenInjectedInto<TConsumer>() => When(request => typeof(TConsumer).IsAssignableFrom(request.Consumer));

    /// <summary>The instance is used as it is, without being injected.</summary>
    public Binder<T> FromInstance(T instance) => Set(binding => binding.SetInstance(instance));

    /// <summary>The result is used as it is, without being injected.</summary>
    public Binder<T> FromMethod(Func<Container, T> make) => Set(binding => binding.Method = container => make(container));

    /// <summary>The factory is constructed and injected for the purpose; it needs no binding.</summary>
    public Binder<T> FromFactory<TFactory>() where TFactory : IFactory<T> =>
        FromMethod(container => container.Instantiate<TFactory>().Create()).Set(binding => binding.FactoryType = typeof(TFactory));

    /// <summary>Another name for whatever <typeparamref name="TSource"/> resolves to.</summary>
    public Binder<T> FromResolve<TSource>(string? id = null) where TSource : T =>
        FromMethod(container => container.Resolve<TSource>(id)).Set(binding => binding.Alias = new Dependency(typeof(TSource), id));

    /// <summary>The first such component on the node or below it, inactive ones included.</summary>
    public Binder<T> FromTree(Node root) => FromMethod(_ =>
        root.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"'{root}' holds no {TypeNames.Of(typeof(T))}."));

    private static void Serve(Binding binding, params Type[] contracts)
    {
        foreach (var contract in contracts)
        {
            if (!contract.IsAssignableFrom(binding.Type))
                throw new InjectionException($"{TypeNames.Of(binding.Type)} cannot be bound as {TypeNames.Of(contract)}.");
            if (!binding.Contracts.Contains(contract))
                binding.Contracts.Add(contract);
        }
    }

    private Binder<T> Set(Action<Binding> change)
    {
        Array.ForEach(_bindings, change);
        _table.Reconsider(_bindings);
        return this;
    }
}
