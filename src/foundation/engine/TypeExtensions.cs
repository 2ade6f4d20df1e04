namespace Core;

public static class TypeExtensions
{
    /// <summary>An interface does not count as implementing itself.</summary>
    public static bool ImplementInterface(this Type type, Type interfaceType) => type.GetInterfaces().Contains(interfaceType);
}
