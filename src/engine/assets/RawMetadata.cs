using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Gemlace.Engine;

/// <summary>
/// An assembly's metadata as bytes, read where the runtime reads it. On Linux the runtime keeps a plain mapping of each
/// assembly's file beside the image that it runs, and reads the metadata through the plain one; reflection's raw
/// metadata lies in the image. Reading both kept the game's 4.5 MB of metadata in memory twice, so the program's own
/// searches read it from the plain mapping where there is one, and from the image elsewhere.
/// </summary>
internal static class RawMetadata
{
    private static readonly ConcurrentDictionary<Assembly, (nint Blob, int Length)> Found = new();

    public static unsafe bool TryGet(Assembly assembly, out byte* blob, out int length)
    {
        blob = null;
        length = 0;
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out var image, out var imageLength))
            return false;

        var found = Found.GetOrAdd(assembly, static (assembly, image) => InPlainMapping(assembly, image) ?? image, ((nint)image, imageLength));
        blob = (byte*)found.Blob;
        length = found.Length;
        return true;
    }

    // The mapping of the whole file from its start that the runtime made, if its metadata is the image's to the byte count.
    private static unsafe (nint Blob, int Length)? InPlainMapping(Assembly assembly, (nint Blob, int Length) image)
    {
        if (!OperatingSystem.IsLinux() || assembly.Location is not { Length: > 0 } path)
            return null;

        try
        {
            var size = new FileInfo(path).Length;
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (Mapping(line, path) is not var (start, end) || end - start < size)
                    continue;

                using var reader = new PEReader((byte*)start, (int)size, isLoadedImage: false);
                var metadata = reader.GetMetadata();
                if (metadata.Length == image.Length && new ReadOnlySpan<byte>(metadata.Pointer, 16).SequenceEqual(new ReadOnlySpan<byte>((byte*)image.Blob, 16)))
                    return ((nint)metadata.Pointer, metadata.Length);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            // The image's own metadata serves as well.
        }

        return null;
    }

    // A readable mapping of the file from its first byte: "start-end perms offset device inode path".
    private static (nint Start, nint End)? Mapping(string line, string path)
    {
        if (!line.EndsWith(path, StringComparison.Ordinal))
            return null;

        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[5] != path || fields[1][0] != 'r' || fields[1][2] == 'x' || long.Parse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture) != 0)
            return null;

        var range = fields[0].Split('-');
        return ((nint)long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), (nint)long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }
}
