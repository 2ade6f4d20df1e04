namespace Core;

[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public abstract class HandleAttributeBase(string type, string? parameters, int priority) : Attribute
{
    public string Type { get; } = type;

    /// <summary>The event members to pass; null to go by the method's parameter names.</summary>
    public IReadOnlyList<string>? Parameters { get; } =
        parameters?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Lower numbers are called first.</summary>
    public int Priority { get; } = priority;
}
