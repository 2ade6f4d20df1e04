namespace Gemlace.Engine;

/// <summary>Style classes on nodes, and finding nodes below one by name and class.</summary>
public static class StyleQueries
{
    public static Node WithClass(this Node node, params ReadOnlySpan<string> names)
    {
        node.GetOrAdd<StyleClasses>().Add(names);
        return node;
    }

    public static bool HasClass(this Node node, string name) => node.Get<StyleClasses>()?.Has(name) == true;

    public static void RemoveClass(this Node node, string name) => node.Get<StyleClasses>()?.Remove(name);

    public static void SetClass(this Node node, string name, bool on) => node.GetOrAdd<StyleClasses>().Set(name, on);

    /// <summary>The nodes at or below this one, inactive ones too, in tree order, that have the name and the class where given.</summary>
    public static IEnumerable<Node> Query(this Node root, string? name = null, string? className = null)
    {
        var stack = new Stack<Node>([root]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if ((name is null || node.Name == name) && (className is null || node.HasClass(className)))
                yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
                stack.Push(node.Children[i]);
        }
    }

    public static Node? QueryFirst(this Node root, string? name = null, string? className = null) => root.Query(name, className).FirstOrDefault();
}
