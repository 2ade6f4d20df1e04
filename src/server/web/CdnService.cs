namespace Gemlace.Server;

/// <summary>Serves the catalogues and bundles of packed campaigns.</summary>
public sealed class CdnService(ServerOptions options) : IService
{
    private volatile string[] _folders = [options.CdnFolder];

    /// <summary>Serves another folder too, whose files hide those of the same path.</summary>
    public void AddFolder(string folder) => _folders = [folder, .. _folders];

    public void Map(Routes routes) => routes.Get("/cdn/{**path}", call => Serve(call.Require("path")));

    private IResult Serve(string path) =>
        _folders.Select(folder => ServedFiles.Find(folder, path)).FirstOrDefault(file => file is not null) is { } found
            ? Results.File(found, Path.GetExtension(found) == ".json" ? "application/json" : "application/octet-stream")
            : Results.NotFound();
}
