namespace Gemlace.Server;

/// <summary>Serves the catalogues and bundles of packed campaigns.</summary>
public sealed class CdnService(ServerOptions options) : IService
{
    private volatile string[] _folders = [options.CdnFolder];

    /// <summary>Serves another folder too, whose files hide those of the same path.</summary>
    public void AddFolder(string folder) => _folders = [folder, .. _folders];

    public void Map(Routes routes) => routes.Get("/cdn/{**path}", call => Serve(call.Require("path")));

    internal string? Find(string path) =>
        _folders.Select(folder => ServedFiles.Find(folder, path)).FirstOrDefault(file => file is not null);

    private IResult Serve(string path) =>
        Find(path) is { } found
            ? Results.File(found, Path.GetExtension(found) == ".json" ? "application/json" : "application/octet-stream")
            : Results.NotFound();
}
