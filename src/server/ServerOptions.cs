namespace Gemlace.Server;

public sealed record ServerOptions
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>Where the database lies; null keeps it in memory. Never the game's data folder, which the game may empty.</summary>
    public string? StateFolder { get; init; }

    /// <summary>The schedule and the web pages.</summary>
    public string ContentFolder { get; init; } = Locate(published: "assets/server", inRepository: "assets/server");

    /// <summary>The packed campaigns, each in "{Root}/{type}/{bundleId}".</summary>
    public string CdnFolder { get; init; } = Locate(published: "cdn", inRepository: "artifacts/cdn");

    /// <summary>What a support tool sends to grant items; by default a new one each time the server starts.</summary>
    public string SupportKey { get; init; } = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// Whether the server runs for the developer build, whose time cheats may ask it to take the game's clock for its own.
    /// Any other server refuses such a call.
    /// </summary>
    public bool ForDeveloperBuild { get; init; }

    /// <summary>
    /// What the developer build signs its calls to the level service with, to be given the designer's role there. Null
    /// gives no one that role: every caller may only read levels.
    /// </summary>
    public string? DesignerKey { get; init; }

    /// <summary>Read from the server's own threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether <see cref="GameServer.Requests"/> is filled. It grows without bound, so this is for tests.</summary>
    public bool KeepsRequests { get; init; }

    /// <summary>Told, on the server's threads, of its own faults: a handler that threw, a schedule file it cannot read.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;

    private static string Locate(string published, string inRepository)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, published);
        if (Directory.Exists(beside))
            return beside;

        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Directory.Packages.props")))
                return Path.Combine(folder.FullName, inRepository);
        }

        return beside;
    }
}
