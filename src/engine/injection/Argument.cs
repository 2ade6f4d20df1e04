namespace Gemlace.Engine;

/// <summary>An extra argument with its type spelled out, which lets it be null. A bare null counts as left out.</summary>
public sealed record Argument(Type Type, object? Value)
{
    public static Argument Of<T>(T value) => new(value?.GetType() ?? typeof(T), value);
}
