using System.Collections.Concurrent;
using System.Text;

namespace Core;

/// <summary>
/// Files in the data folder; a path that leads out of it is refused. A failure is logged once per kind and answered
/// with false or null. Any thread may call, but one file must not be saved from two at once.
/// </summary>
public static class Persistence
{
    /// <summary>What the name of a file kept by <see cref="SetAside"/> has after the original's name.</summary>
    public const string UnreadableMark = ".unreadable-";

    private static readonly RunLocal<string> Root = new(() => Application.DataPath);
    private static readonly RunLocal<ConcurrentDictionary<Type, int>> EXCEPTIONS = new(() => new());

    public static string PATH => Root.Value;

    /// <summary>
    /// Whether a path, taken from the given folder of the data folder, names something below that folder. Ask this
    /// before trusting a name that came from a server.
    /// </summary>
    public static bool IsInside(string path, string folder = "")
    {
        if (path.Contains('\0'))
            return false;

        var parent = FullPath(folder, PATH);
        return FullPath(path, parent).StartsWith(parent + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    public static bool Exists(string path) => IsInside(path) && File.Exists(Resolve(path));

    /// <summary>The file's size in bytes, or null when there is none.</summary>
    public static long? Length(string path) => Exists(path) ? Try<long?>(() => new FileInfo(Resolve(path)).Length) : null;

    /// <summary>Unlike the other operations, this lets failures other than I/O ones, such as denied access, through.</summary>
    /// <param name="durable">
    /// For files whose loss loses progress or purchases: the save then survives a power cut, at the cost of a flush of
    /// the disk. Others survive a kill either way.
    /// </param>
    public static bool Save(string path, string text, bool durable = false)
    {
        try
        {
            return SaveThroughTemp(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)], durable);
        }
        catch (IOException exception)
        {
            LogException(exception);
            return false;
        }
    }

    public static bool Save(string path, byte[] bytes) => Try(() => SaveThroughTemp(path, bytes, durable: false));

    public static string? Load(string path) => Read(path, File.ReadAllText);

    public static string[]? LoadLines(string path) => Read(path, File.ReadAllLines);

    public static byte[]? LoadBytes(string path) => Read(path, File.ReadAllBytes);

    public static Task<string?> LoadAsync(string path) => Background.Run(() => Load(path));

    /// <summary>
    /// Reads a file that holds state of the game's own. A damaged one (empty, cut off, garbled, or refused by
    /// <paramref name="isWhole"/>) is logged by name, kept beside itself as <see cref="SetAside"/> does, and answered with
    /// null, as a missing one is: the caller starts afresh.
    /// </summary>
    public static T? LoadState<T>(string path, Func<T, bool>? isWhole = null) where T : class
    {
        if (Load(path) is not { } text)
            return null;

        T? state = null;
        string? problem;
        try
        {
            state = string.IsNullOrWhiteSpace(text) ? null : Json.Deserialize<T>(text);
            problem = state is null ? "it is empty" : isWhole?.Invoke(state) == false ? "it is incomplete" : null;
        }
        catch (Exception exception)
        {
            problem = exception.Message;
        }

        if (problem is null)
            return state;

        var copy = SetAside(path);
        Log.Warning($"[Persistence] Starting afresh, {path} could not be read: {problem}{(copy is null ? "" : $" (kept as {copy})")}");
        return null;
    }

    /// <summary>
    /// Keeps a damaged file beside itself as "Name.unreadable-{Unix milliseconds}.ext", for a later version or the
    /// support desk to rescue, and answers that path, or null when there was nothing to keep.
    /// </summary>
    public static string? SetAside(string path)
    {
        var name = $"{Path.GetFileNameWithoutExtension(path)}{UnreadableMark}{TimeMachine.NowUnixMilliseconds(timelapse: false)}{Path.GetExtension(path)}";
        var target = Path.Combine(Path.GetDirectoryName(path) ?? "", name);

        // A file that cannot be read cannot be copied either, but it can be renamed.
        return Copy(path, target) || Move(path, target) ? target : null;
    }

    public static Task<string[]?> LoadLinesAsync(string path) => Background.Run(() => LoadLines(path));

    /// <summary>Replaces the target in one step: a kill at any moment leaves the old file or the new one.</summary>
    public static bool Move(string source, string target, bool @override = false) => Transfer(source, target, @override, File.Move);

    public static bool Copy(string source, string target, bool @override = false) => Transfer(source, target, @override, File.Copy);

    public static bool Delete(string path, bool directory = false) => Try(() =>
    {
        var fullPath = Resolve(path);
        if (directory && Directory.Exists(fullPath))
            Directory.Delete(fullPath, recursive: true);
        else if (!directory && Path.Exists(fullPath))
            File.Delete(fullPath);
        return true;
    });

    /// <summary>Deletes the folder's entries, or those whose full path the predicate accepts. "" is the data folder.</summary>
    public static void DeleteDirectoryContent(string path, Func<string, bool>? predicate = null)
    {
        var folder = Try(() => FullPath(path, PATH) == PATH ? PATH : Resolve(path));
        if (!Directory.Exists(folder))
            return;

        predicate ??= _ => true;
        foreach (var directory in Directory.GetDirectories(folder).Where(predicate))
            Delete(directory, directory: true);
        foreach (var file in Directory.GetFiles(folder).Where(predicate))
            Delete(file);
    }

    // Not through the engine's whole-file writer, which throws when the move is refused: here even the denied access
    // of an unwritable file is logged and answered with false, and the game goes on without that file.
    private static bool SaveThroughTemp(string path, byte[] bytes, bool durable)
    {
        var target = Resolve(path);
        var temporary = target + ".tmp";
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        WholeFile.WriteNew(temporary, bytes, durable);
        if (!Move(temporary, target, @override: true))
            return false;

        if (durable)
            WholeFile.FlushFolder(folder);
        return true;
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class =>
        Try(() => Resolve(path) is var file && File.Exists(file) ? read(file) : null);

    private static bool Transfer(string source, string target, bool overwrite, Action<string, string, bool> transfer) => Try(() =>
    {
        var (from, to) = (Resolve(source), Resolve(target));
        if (!File.Exists(from) || (!overwrite && File.Exists(to)))
            return false;

        transfer(from, to, overwrite);
        return true;
    });

    private static string Resolve(string path) =>
        IsInside(path) ? FullPath(path, PATH) : throw new IOException($"'{path}' is not inside the data folder.");

    private static string FullPath(string path, string parent) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path, parent));

    private static T? Try<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception exception)
        {
            LogException(exception);
            return default;
        }
    }

    private static void LogException(Exception failure)
    {
        if (EXCEPTIONS.Value.AddOrUpdate(failure.GetType(), 1, (_, count) => count + 1) == 1)
            Log.Exception(new IOException($"[Persistence] Exception ({failure.GetType().Name}) - {failure.Message}", failure));
    }
}
