namespace Gemlace.Engine;

/// <summary>The extra arguments of one object. Each goes to the first parameter or member without an id that it fits.</summary>
internal sealed class ArgumentList
{
    private static readonly ArgumentList Empty = new([]);

    private readonly List<Argument> _unused;

    private ArgumentList(List<Argument> arguments) => _unused = arguments;

    public Type? FirstUnused => _unused.Count > 0 ? _unused[0].Type : null;

    public static ArgumentList From(object?[]? values) => values switch
    {
        // A lone array of some class passes for the whole parameter list, but was meant as one argument.
        not null when values.GetType() != typeof(object[]) => new([Argument.Of(values)]),
        null or [] => Empty,
        _ => new([.. values.OfType<object>().Select(value => value as Argument ?? Argument.Of(value))]),
    };

    public Argument? Take(Dependency dependency)
    {
        for (var i = 0; dependency.Id is null && i < _unused.Count; i++)
        {
            var argument = _unused[i];
            if (!dependency.Type.IsAssignableFrom(argument.Type))
                continue;

            _unused.RemoveAt(i);
            return argument;
        }

        return null;
    }
}
