namespace Gemlace.Testing;

/// <summary>The checkout that the tests were built from, for tests that read or write its files.</summary>
internal static class Repository
{
    public static string Root { get; } = Locate();

    public static string File(string relativePath) => Path.Combine(Root, relativePath);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (System.IO.File.Exists(Path.Combine(folder.FullName, "Directory.Packages.props")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException($"No checkout holds {AppContext.BaseDirectory}.");
    }
}
