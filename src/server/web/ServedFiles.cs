namespace Gemlace.Server;

internal static class ServedFiles
{
    /// <summary>The full path of a file that a request names, or null if it is missing or lies outside the folder.</summary>
    public static string? Find(string folder, string path)
    {
        if (path.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Join(root, path));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
