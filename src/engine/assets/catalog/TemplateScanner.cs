using System.Reflection;

namespace Gemlace.Engine;

/// <summary>Finds the methods that carry <see cref="TemplateAttribute"/>.</summary>
internal static class TemplateScanner
{
    private const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<AssetLocation> Scan(IEnumerable<Assembly> assemblies) =>
        from assembly in assemblies
        from type in assembly.GetTypes()
        from method in type.GetMethods(OwnStatics)
        where !method.IsSpecialName && method.IsDefined(typeof(TemplateAttribute), inherit: false)
        from marker in method.GetCustomAttributes<TemplateAttribute>()
        select new AssetLocation(marker.Address, $"{type.FullName}.{method.Name}", typeof(Template), marker.Id)
        {
            Create = location => new Template(Bind(method), location.Name),
        };

    private static Func<Node> Bind(MethodInfo method)
    {
        if (method.ReturnType == typeof(Node))
            return method.CreateDelegate<Func<Node>>();

        var build = method.CreateDelegate<Func<Component>>();
        return () => build().Node.Root;
    }
}
