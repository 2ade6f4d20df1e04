using System.Runtime.InteropServices;
using System.Text;

namespace Gemlace.Engine;

/// <summary>
/// Replaces files whole: a kill at any moment leaves the old file or the new one, never a part of either. A durable
/// write also survives a power cut: the new bytes are on the disk before the move, and the move is before the call ends.
/// </summary>
public static partial class WholeFile
{
    /// <summary>Writes beside the target, then moves over it in one step, making its folder if need be.</summary>
    /// <param name="temporary">Where the bytes go first: the target's name and ".tmp", unless two writers may meet there.</param>
    /// <param name="durable">Whether the write must outlast a power cut, which costs the disk's flush.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? temporary = null, bool durable = true)
    {
        temporary ??= path + ".tmp";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        WriteNew(temporary, bytes, durable);
        File.Move(temporary, path, overwrite: true);
        if (durable)
            FlushFolder(folder);
    }

    /// <summary>The text in UTF-8, without a byte order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates or truncates the file and writes the bytes, flushed to the disk when durable.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes, bool durable)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        if (durable)
            file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Puts the folder's entries on the disk, so that a file just moved into it is found there after a power cut. Windows
    /// keeps a folder's entries in its journal, and offers no such call.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = Open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Cannot open {folder} to flush it (error {Marshal.GetLastPInvokeError()}).");

        try
        {
            if (Sync(handle) != 0)
                throw new IOException($"Cannot flush {folder} (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
