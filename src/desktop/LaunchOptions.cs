/*
 * Turns the arguments into one immutable set of options by recursion: each pattern takes an option
 * off the front, parses the rest, then copies that result with its own value set. The defaults
 * come from the empty list at the end, and one bad argument anywhere makes the whole result null.
 * As the outermost call sets its value last, the first of a repeated option wins.
 */
namespace Gemlace.Desktop;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: run [options]
          --developer     the developer build: cheat panel and console
          --data DIR      keep the player's data, the log and the server's state under DIR
          --server URL    use a server that runs on its own instead of the built-in one
          --designer-key K   with --server and --developer: the key that server was started with, to edit levels
          --size WxH      the window's first size
          --software      draw without OpenGL
          --link URL      open the game through one of its links
        """;

    public bool IsDeveloper { get; init; }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; otherwise it could come
    /// back empty and the saves would land under the working directory. StorageLock.Take creates
    /// the folder.
    /// </summary>
    public string StorageRoot { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Gemlace");

    /// <summary>
    /// Null makes GameWiring start the built-in server.
    /// </summary>
    public Uri? Server { get; init; }

    /// <summary>What a server of its own takes for the level designer's key.</summary>
    public string? DesignerKey { get; init; }

    public Vector2Int? WindowSize { get; init; }

    public bool DrawsInSoftware { get; init; }

    /// <summary>The link the game was opened with, as a phone hands it over.</summary>
    public string? Link { get; init; }

    /// <summary>Null when the arguments make no sense.</summary>
    public static LaunchOptions? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new LaunchOptions(),
        ["--developer", .. var rest] when Parse(rest) is { } options => options with { IsDeveloper = true },
        ["--software", .. var rest] when Parse(rest) is { } options => options with { DrawsInSoftware = true },
        ["--data", { Length: > 0 } folder, .. var rest] when Parse(rest) is { } options =>
            options with { StorageRoot = Path.GetFullPath(folder) },
        ["--server", var url, .. var rest] when Uri.TryCreate(url, UriKind.Absolute, out var server) && Parse(rest) is { } options =>
            options with { Server = server },
        ["--designer-key", { Length: > 0 } key, .. var rest] when Parse(rest) is { } options => options with { DesignerKey = key },
        ["--link", { Length: > 0 } link, .. var rest] when Parse(rest) is { } options => options with { Link = link },
        ["--size", var text, .. var rest] when ParseSize(text) is { } size && Parse(rest) is { } options =>
            options with { WindowSize = size },
        _ => null,
    };

    /// <summary>
    /// "1280x720" gives 1280 by 720. A capital X, a third part, or a number outside 0 to 65535
    /// gives null, which makes Parse refuse the whole command line.
    /// </summary>
    private static Vector2Int? ParseSize(string text) =>
        text.Split('x') is [var x, var y] && ushort.TryParse(x, out var width) && ushort.TryParse(y, out var height)
            ? new Vector2Int(width, height)
            : null;
}
