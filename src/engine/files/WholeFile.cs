using System.Text;

namespace Gemlace.Engine;

/// <summary>Replaces files whole: a kill at any moment leaves the old file or the new one, never a part of either.</summary>
public static class WholeFile
{
    /// <summary>Writes beside the target, then moves over it in one step, making its folder if need be.</summary>
    /// <param name="temporary">Where the bytes go first: the target's name and ".tmp", unless two writers may meet there.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? temporary = null)
    {
        temporary ??= path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The text in UTF-8, without a byte order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
