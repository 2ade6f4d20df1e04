using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>Finds the assets in a folder by walking it.</summary>
public static class AssetFolder
{
    /// <summary>Folders of the root that hold what tools bake from or the server reads; the game does not load them.</summary>
    internal static readonly string[] SourceFolders = ["campaigns", "pictures", "server"];

    /// <summary>The "assets" folder: beside a published executable, else in the repository that the program was built in.</summary>
    public static string Root { get; } = FindRoot();

    internal static AssetLocation[] Index(string folder, string[] skippedFolders) =>
    [
        .. Describe(folder, skippedFolders).Select(source =>
            source.ToLocation(source.Address ?? source.Path, _ => File.ReadAllBytes(Path.Combine(folder, source.Path)))),
    ];

    internal static AssetSource[] Describe(string folder, string[] skippedFolders)
    {
        if (!Directory.Exists(folder))
            return [];

        // The tops of the data files are read on several threads, and only then is each file matched to its importer.
        var files = Directory.EnumerateDirectories(folder)
            .Where(child => !skippedFolders.Contains(Path.GetFileName(child)))
            .SelectMany(child => Directory.EnumerateFiles(child, "*", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(folder))
            .Select(file => file[folder.Length..].Replace('\\', '/').TrimStart('/'))
            .Order(StringComparer.Ordinal)
            .AsParallel()
            .AsOrdered()
            .Select(path => (Path: path, Declared: path.EndsWith(".json", StringComparison.Ordinal) ? ReadDeclarations(folder, path) : null))
            .ToArray();
        return
        [
            .. files.Select(file => AssetImporter.For(file.Path) switch
            {
                null => null,
                { Extension: ".json" } => file.Declared,
                _ => new AssetSource(file.Path),
            }).OfType<AssetSource>(),
        ];
    }

    // Only the "$" members at the top of a file are read here; the rest waits until somebody asks for the asset.
    private static AssetSource ReadDeclarations(string folder, string path)
    {
        var source = new AssetSource(path);
        using var file = File.OpenHandle(Path.Combine(folder, path));
        Span<byte> start = stackalloc byte[1024];
        var text = System.Text.Encoding.UTF8.GetString(start[..RandomAccess.Read(file, start, 0)]).TrimStart('\uFEFF');
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            if (Next(reader) != JsonToken.StartObject)
                return source;

            while (Next(reader) == JsonToken.PropertyName && reader.Value is string name && name.StartsWith('$'))
                source = source.With(name, reader.ReadAsString());
        }
        catch (JsonException)
        {
            // The fault is reported, with its line, when the file is loaded.
        }

        return source;
    }

    private static JsonToken Next(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return reader.TokenType;
        }

        return JsonToken.None;
    }

    private static string FindRoot()
    {
        var published = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(published))
            return published;

        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Directory.Packages.props")))
                return Path.Combine(folder.FullName, "assets");
        }

        return published;
    }
}
