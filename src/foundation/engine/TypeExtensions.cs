namespace Core;

public static class TypeExtensions
{
    /// <summary>Whether the type or a base of it implements the interface, also through a derived one; false for no type.</summary>
    /// <remarks>An interface does not count as implementing itself.</remarks>
    public static bool ImplementInterface(this Type? type, Type interfaceType) =>
        type is not null && type.GetInterfaces().Contains(interfaceType);
}
