namespace Gemlace.Testing;

/// <summary>Where tests leave things for people to look at.</summary>
internal static class Artifacts
{
    // Test programs are built into artifacts/bin/<project>/<configuration>.
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    /// <summary>Saves the screen as artifacts/screens/<paramref name="name"/>.png, and returns the path.</summary>
    public static string SaveScreen(string name)
    {
        var path = Path.Combine(Root, "screens", name + ".png");
        FrameRenderer.SavePng(path);
        return path;
    }
}
