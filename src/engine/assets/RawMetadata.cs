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

    // The process's list of mappings is long (two thousand lines in a run), so it is read only for the program's own
    // assemblies, which are searched on a worker at the start, and read again only for one of them that it lacks.
    private static Dictionary<string, (nint Start, nint End)>? _mappings;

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
        if (!OperatingSystem.IsLinux() || !IsProgramFile(assembly) || assembly.Location is not { Length: > 0 } path)
            return null;

        if (Volatile.Read(ref _mappings) is not { } mappings || !mappings.ContainsKey(path))
            Volatile.Write(ref _mappings, mappings = ReadMappings());
        if (!mappings.TryGetValue(path, out var mapping))
            return null;

        try
        {
            var size = new FileInfo(path).Length;
            if (mapping.End - mapping.Start < size)
                return null;

            using var reader = new PEReader((byte*)mapping.Start, (int)size, isLoadedImage: false);
            var metadata = reader.GetMetadata();
            if (metadata.Length == image.Length && new ReadOnlySpan<byte>(metadata.Pointer, 16).SequenceEqual(new ReadOnlySpan<byte>((byte*)image.Blob, 16)))
                return ((nint)metadata.Pointer, metadata.Length);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            // The image's own metadata serves as well.
        }

        return null;
    }

    private static bool IsProgramFile(Assembly assembly)
    {
        var engine = typeof(RawMetadata).Assembly.GetName().Name!;
        return assembly.GetName().Name is { } name && name.StartsWith(engine[..(engine.IndexOf('.') + 1)], StringComparison.Ordinal);
    }

    // The largest readable mapping of each file from its first byte, by the file's path.
    private static Dictionary<string, (nint Start, nint End)> ReadMappings()
    {
        var mappings = new Dictionary<string, (nint Start, nint End)>(StringComparer.Ordinal);
        if (!OperatingSystem.IsLinux())
            return mappings;

        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (Mapping(line) is var (path, start, end) && (!mappings.TryGetValue(path, out var known) || known.End - known.Start < end - start))
                    mappings[path] = (start, end);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // No list: every assembly reads its image's metadata.
        }

        return mappings;
    }

    // A readable mapping of a file from its first byte: "start-end perms offset device inode path".
    private static (string Path, nint Start, nint End)? Mapping(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || !fields[5].EndsWith(".dll", StringComparison.Ordinal) || fields[1][0] != 'r' || fields[1][2] == 'x'
            || long.Parse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture) != 0)
            return null;

        var range = fields[0].Split('-');
        return (fields[5], (nint)long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), (nint)long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }
}
