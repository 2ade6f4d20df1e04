using System.Reflection;

namespace Gemlace.Engine;

/// <summary>One thing a class asks for: a parameter, a field or a property.</summary>
internal sealed record Dependency(Type Type, string? Id = null, bool IsOptional = false, Type? Consumer = null, string? Name = null)
{
    private static readonly Type[] ListShapes =
    [
        typeof(List<>), typeof(IList<>), typeof(ICollection<>),
        typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IEnumerable<>),
    ];

    /// <summary>What a missing optional parameter is given.</summary>
    public object? Default { get; private init; }

    /// <summary>What each item asks for, when this is a list or an array.</summary>
    public Dependency? Item =>
        Type.IsSZArray ? this with { Type = Type.GetElementType()! }
        : ListShapes.Contains(Shape) ? this with { Type = Type.GenericTypeArguments[0] }
        : null;

    /// <summary>What is asked for later, when this is a <see cref="Lazy{T}"/>.</summary>
    public Dependency? Deferred => Shape == typeof(Lazy<>) ? this with { Type = Type.GenericTypeArguments[0] } : null;

    private Type? Shape => Type.IsGenericType ? Type.GetGenericTypeDefinition() : null;

    public static Dependency Of(ParameterInfo parameter, Type consumer)
    {
        var mark = MarkedMembers.Get<InjectAttribute>(parameter);
        var isOptional = parameter.HasDefaultValue || mark is { Optional: true };
        return new Dependency(parameter.ParameterType, mark?.Id, isOptional, consumer, parameter.Name)
        {
            Default = parameter.HasDefaultValue ? parameter.DefaultValue : null,
        };
    }

    public override string ToString()
    {
        var wanted = Id is null ? TypeNames.Of(Type) : $"{TypeNames.Of(Type)} with id '{Id}'";
        return Consumer is null ? wanted : $"{TypeNames.Of(Consumer)} needs {wanted} ({Name})";
    }
}
