/*
 * Binds components that already exist on a template, so that a container can supply them like
 * other services. BindInto asks ContractsOf for the contracts of each living component and binds
 * the component itself under them, unless the container holds it already.
 */
namespace Gemlace.Engine;

/// <summary>Under which contracts a <see cref="ComponentBinding"/> binds its components.</summary>
public enum BindKind
{
    Self,
    Interfaces,
    InterfacesAndSelf,
    BaseClass,
}

/// <summary>Offers components of a template to the container that takes the template in.</summary>
public sealed class ComponentBinding : Component
{
    public IReadOnlyList<Component?> Components { get; init; } = [];

    /// <summary>Blank for none.</summary>
    public string Identifier { get; init; } = "";

    public BindKind Kind { get; init; }

    public void BindInto(Container container)
    {
        if (!Enabled)
            return;
        if (Components is null or [])
        {
            Log.Warning($"[Injection] The binding on '{Node.Name}' has an empty component list.");
            return;
        }

        // Requests made without an id carry null, so a blank identifier has to become null too.
        var id = string.IsNullOrWhiteSpace(Identifier) ? null : Identifier;
        foreach (var component in Components)
        {
            // Under Interfaces, a class that implements none gives an empty array, so the pattern
            // fails and nothing is bound. Testing the first contract is enough, as a component's
            // contracts are bound together.
            if (!component.IsAlive())
                Log.Warning($"[Injection] The binding on '{Node.Name}' holds a missing component.");
            else if (ContractsOf(component.GetType()) is [var first, .. var others] && !container.Holds(first, id, component))
                container.Bind(first, component.GetType()).AlsoAs(others).WithId(id).FromInstance(component);
        }
    }

    private Type[] ContractsOf(Type type) => Kind switch
    {
        BindKind.Self => [type],
        BindKind.Interfaces => type.GetInterfaces(),
        BindKind.InterfacesAndSelf => [.. type.GetInterfaces(), type],
        BindKind.BaseClass => [type.BaseType!],
        _ => throw new InvalidOperationException($"The binding on '{Node.Name}' has the unknown kind {Kind}."),
    };
}
