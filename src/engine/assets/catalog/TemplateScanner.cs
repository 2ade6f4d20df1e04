/*
 * Lists a catalogue entry for each template marker on a method, so two markers give two entries;
 * the method is bound only when an entry's Create runs.
 */
using System.Reflection;

namespace Gemlace.Engine;

/// <summary>Finds the methods that carry <see cref="TemplateAttribute"/>.</summary>
internal static class TemplateScanner
{
    public static IEnumerable<AssetLocation> Scan() =>
        from method in ProgramTypes.StaticMethodsMarked(typeof(TemplateAttribute))
        from marker in method.GetCustomAttributes<TemplateAttribute>()
        select new AssetLocation(marker.Address, $"{method.DeclaringType!.FullName}.{method.Name}", typeof(Template), marker.Id)
        {
            Create = location => new Template(Bind(method), location.Name) { Address = marker.Address },
        };

    private static Func<Node> Bind(MethodInfo method)
    {
        if (method.ReturnType == typeof(Node))
            return method.CreateDelegate<Func<Node>>();

        // A method that returns a class derived from Component binds too, as delegates allow a
        // more derived return type.
        var build = method.CreateDelegate<Func<Component>>();
        return () => build().Node.Root;
    }
}
