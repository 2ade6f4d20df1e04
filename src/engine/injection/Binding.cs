namespace Gemlace.Engine;

/// <summary>One source of objects and the contracts it serves. <see cref="Binder{T}"/> describes it.</summary>
internal sealed class Binding(Container owner, Type type, Type contract)
{
    private List<Injection>? _waiting;

    public Container Owner => owner;

    public Type Type => type;

    public List<Type> Contracts { get; } = [contract];

    public string? Id { get; set; }

    public Func<InjectRequest, bool>? Condition { get; set; }

    public object?[] Arguments { get; set; } = [];

    /// <summary>Replaces the constructor. Its result is used as it is.</summary>
    public Func<Container, object?>? Method { get; set; }

    /// <summary>Set when <see cref="Method"/> only passes the request on.</summary>
    public Dependency? Alias { get; set; }

    /// <summary>Set when <see cref="Method"/> asks a factory of this class.</summary>
    public Type? FactoryType { get; set; }

    public bool IsEager { get; set; }

    public bool IsTransient { get; set; }

    public bool IsFallback { get; set; }

    public bool IsUnderConstruction { get; private set; }

    public bool HasInstance { get; private set; }

    public object? Instance { get; private set; }

    /// <summary>Whether the container is the maker of the object, rather than being handed it.</summary>
    public bool IsMadeHere => Method is null || FactoryType is not null;

    public void SetInstance(object? instance) => (Instance, HasInstance) = (instance, true);

    /// <summary>Has the injection go on as soon as this binding's instance exists.</summary>
    public void Await(Injection injection) => (_waiting ??= []).Add(injection);

    public object? Get()
    {
        if (HasInstance)
            return Instance;
        if (IsTransient || Alias is not null)
            return Method is null ? owner.Instantiate(type, Arguments) : CallMethod();
        if (IsUnderConstruction)
            throw owner.Chain.Failure($"{TypeNames.Of(type)} needs itself. Make one link an [Inject] member or a Lazy<T>.");

        try
        {
            MakeSingle();
        }
        catch
        {
            // The next request must fail as well, not receive a half-filled object.
            (Instance, HasInstance) = (null, false);
            throw;
        }

        if (IsMadeHere)
            owner.Own(Instance);
        return Instance;
    }

    private void MakeSingle()
    {
        var injection = Method is null ? new Injection(owner, type, Arguments) : null;
        IsUnderConstruction = true;
        owner.Chain.UnderConstruction++;
        try
        {
            // Published before its members are filled, which is what lets members form a cycle.
            SetInstance(injection is null ? CallMethod() : injection.Construct());
        }
        finally
        {
            IsUnderConstruction = false;
            owner.Chain.UnderConstruction--;
        }

        injection?.FillMembers();
        var waiting = _waiting;
        _waiting = null;
        waiting?.ForEach(other => other.Complete());
        injection?.Complete();
    }

    private object? CallMethod()
    {
        try
        {
            return Method!(owner);
        }
        catch (Exception exception) when (exception is not InjectionException)
        {
            throw owner.Chain.Failure($"Making {TypeNames.Of(type)} failed: {exception.Message}", exception);
        }
    }
}
