using System.Reflection;

namespace Gemlace.Engine;

// Finding the bindings that answer a request.
public sealed partial class Container
{
    private static readonly MethodInfo MakeLazyMethod =
        typeof(Container).GetMethod(nameof(MakeLazy), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public T Resolve<T>(string? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, string? id = null) => Supply(new Dependency(contract, id))!;

    /// <summary>Null when nothing is bound. A bound service that cannot be made still throws.</summary>
    public T? TryResolve<T>(string? id = null) where T : class => (T?)Supply(new Dependency(typeof(T), id, IsOptional: true));

    /// <summary>Everything bound to the contract, in binding order: first here, then in each parent.</summary>
    public List<T> ResolveAll<T>(string? id = null) => GetAll<T>(id, MatchEverywhere);

    /// <summary>Everything bound to the contract in this container itself.</summary>
    public List<T> ResolveLocal<T>(string? id = null) => GetAll<T>(id, dependency => Match(this, dependency));

    public bool HasBinding<T>(string? id = null) => MatchNearest(new Dependency(typeof(T), id)).Count > 0;

    /// <summary>Whether this very object is bound here already, as a pooled view is when it is reused.</summary>
    internal bool Holds(Type contract, string? id, object instance) =>
        _bindings.Find(contract, id).Any(binding => ReferenceEquals(binding.Instance, instance));

    /// <summary>False when an optional dependency has no binding.</summary>
    internal bool TrySupply(Dependency dependency, out object? value)
    {
        using var step = Chain.Enter(dependency);
        value = null;
        if (MatchNearest(dependency) is [_, ..] matches)
            value = Choose(matches).Get();
        else if (dependency.Item is { } item)
            value = MakeList(dependency.Type, item);
        else if (dependency.Deferred is { } deferred)
            value = MakeLazyMethod.MakeGenericMethod(deferred.Type).Invoke(this, [deferred]);
        else if (dependency.IsOptional)
            return false;
        else
            throw Chain.Failure($"Nothing in container '{this}' supplies {TypeNames.Of(dependency.Type)}.");
        return true;
    }

    /// <summary>The bindings that supplying the dependency may ask at once.</summary>
    internal List<Binding> SourcesOf(Dependency dependency)
    {
        var matches = MatchNearest(dependency);
        return matches is [] && dependency.Item is { } item ? MatchEverywhere(item) : matches;
    }

    private object? Supply(Dependency dependency) => TrySupply(dependency, out var value) ? value : null;

    private Lazy<T> MakeLazy<T>(Dependency dependency) =>
        new(() => Supply(dependency) is T value ? value : default!, LazyThreadSafetyMode.PublicationOnly);

    private List<T> GetAll<T>(string? id, Func<Dependency, List<Binding>> match)
    {
        var dependency = new Dependency(typeof(T), id);
        using var step = Chain.Enter(dependency);
        return match(dependency).ConvertAll(binding => (T)binding.Get()!);
    }

    private object MakeList(Type listType, Dependency item)
    {
        var matches = MatchEverywhere(item);
        var items = Array.CreateInstance(item.Type, matches.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(matches[i].Get(), i);
        return listType.IsArray ? items : Activator.CreateInstance(typeof(List<>).MakeGenericType(item.Type), [items])!;
    }

    private List<Binding> Match(Container holder, Dependency dependency)
    {
        var request = new InjectRequest(dependency.Type, dependency.Id, dependency.Consumer, this);
        var candidates = holder._bindings.Find(dependency.Type, dependency.Id);
        var matches = new List<Binding>(candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Condition?.Invoke(request) ?? true)
                matches.Add(candidates[i]);
        }

        return matches;
    }

    private List<Binding> MatchNearest(Dependency dependency)
    {
        var matches = Match(this, dependency);
        for (var holder = Parent; matches.Count == 0 && holder is not null; holder = holder.Parent)
            matches = Match(holder, dependency);
        return matches;
    }

    private List<Binding> MatchEverywhere(Dependency dependency)
    {
        var matches = Match(this, dependency);
        for (var holder = Parent; holder is not null; holder = holder.Parent)
            matches.AddRange(Match(holder, dependency));
        return matches;
    }

    // A view that was destroyed gives way to its successor, and a general binding to one made for this very request.
    private Binding Choose(List<Binding> matches)
    {
        if (matches.Count == 1)
            return matches[0];

        Prefer(binding => binding.Instance is not IDestroyable { IsDestroyed: true });
        Prefer(binding => binding.Condition is not null);
        if (matches.Count == 1)
            return matches[0];

        var names = string.Join(", ", matches.Select(binding => TypeNames.Of(binding.Type)));
        throw Chain.Failure($"One binding was expected, but container '{matches[0].Owner}' has several: {names}.");

        void Prefer(Predicate<Binding> isBetter)
        {
            if (matches.Exists(isBetter))
                matches = matches.FindAll(isBetter);
        }
    }
}
