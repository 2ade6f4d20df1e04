namespace Gemlace.Engine;

/// <summary>Type names as they are written in code, for error messages.</summary>
internal static class TypeNames
{
    public static string Of(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>" : type.Name;
}
