namespace Gemlace.Server;

/// <summary>The pages that the game opens in a browser. "/static/privacy" is the file "pages/privacy.html" in the common frame.</summary>
public sealed class PageService(ServerOptions options) : IService
{
    private readonly string _folder = Path.Combine(options.ContentFolder, "pages");

    public void Map(Routes routes) => routes
        .Get("/store", _ => Serve("store"))
        .Get("/static/{name}", call => Serve(call.Require("name")));

    /// <summary>Puts HTML into the common frame. Encoding whatever it holds from a request is the caller's job.</summary>
    public IResult Framed(string html)
    {
        var frame = File.ReadAllText(Path.Combine(_folder, "layout", "frame.html"));
        return Results.Text(frame.Replace("{content}", html), "text/html; charset=utf-8");
    }

    private IResult Serve(string name) =>
        ServedFiles.Find(_folder, name + ".html") is { } file ? Framed(File.ReadAllText(file)) : Results.NotFound();
}
