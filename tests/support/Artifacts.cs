namespace Gemlace.Testing;

/// <summary>Where tests leave things for people to look at.</summary>
internal static class Artifacts
{
    // Test programs are built into artifacts/bin/<project>/<configuration>.
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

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

    // Every root that a template built keeps the template's address, so whatever shows of it, or of a template built
    // inside it, names them all.
    private static SortedSet<string> TemplatesOnScreen()
    {
        var seen = new HashSet<Node>();
        var addresses = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var item in DrawOrder.Items)
        {
            if (item.Opacity <= 0)
                continue;

            for (var node = item.Drawable.Node; node is not null && seen.Add(node); node = node.Parent)
                if (node.TemplateAddress is { } address)
                    addresses.Add(address);
        }

        return addresses;
    }
}
