using System.Reflection;
using System.Text.RegularExpressions;

namespace Gemlace.Testing;

/// <summary>Where tests leave things for people to look at.</summary>
internal static class Artifacts
{
    // Test programs are built into artifacts/bin/<project>/<configuration>.
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    // A template names the root it builds after the last part of its address, and a pool adds a number to it.
    private static readonly Regex PoolNumber = new(@" \(\d+\)$");

    // With the class that each is written in, which tells apart templates that end in the same name.
    private static readonly Lazy<(string Address, Type Owner)[]> Templates = new(() => [.. (
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        where assembly.GetName().Name?.StartsWith("Gemlace.", StringComparison.Ordinal) == true
        from type in assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from marker in method.GetCustomAttributes<TemplateAttribute>()
        select (marker.Address, Owner: type)).Distinct()]);

    private static readonly Lazy<ILookup<string, (string Address, Type Owner)>> TemplatesByName =
        new(() => Templates.Value.ToLookup(template => Path.GetFileNameWithoutExtension(template.Address)));

    // A view whose class writes a single template was built by it, whatever its owner has since named its node.
    private static readonly Lazy<Dictionary<Type, string>> OnlyTemplateOf = new(() => Templates.Value
        .GroupBy(template => template.Owner).Where(group => group.Count() == 1).ToDictionary(group => group.Key, group => group.Single().Address));

    /// <summary>
    /// Saves the screen as artifacts/screens/<paramref name="name"/>.png, and returns the path. Beside it, a .txt file
    /// lists the templates of which something shows in the picture.
    /// </summary>
    public static string SaveScreen(string name)
    {
        var path = Path.Combine(Root, "screens", name + ".png");
        FrameRenderer.SavePng(path);
        File.WriteAllLines(Path.ChangeExtension(path, ".txt"), TemplatesOnScreen());
        return path;
    }

    private static SortedSet<string> TemplatesOnScreen()
    {
        var seen = new HashSet<Node>();
        var addresses = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var item in DrawOrder.Items)
        {
            if (item.Opacity <= 0)
                continue;

            for (var node = item.Drawable.Node; node is not null && seen.Add(node); node = node.Parent)
                addresses.UnionWith(TemplatesOf(node));
        }

        return addresses;
    }

    private static IEnumerable<string> TemplatesOf(Node node)
    {
        var named = TemplatesByName.Value[PoolNumber.Replace(node.Name, "")].ToList();
        var built = named.FindAll(template => node.Components.Any(component => component.GetType() == template.Owner));
        var byName = (built.Count > 0 && built.Count < named.Count ? built : named).Select(template => template.Address);
        var byView = node.Components.Select(component => OnlyTemplateOf.Value.GetValueOrDefault(component.GetType())).OfType<string>();
        return byName.Concat(byView);
    }
}
