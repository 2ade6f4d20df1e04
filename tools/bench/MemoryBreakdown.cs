using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Gemlace.Bench;

/// <summary>Where the process's resident memory lies at one moment: the largest mappings, the C heap and the managed heap.</summary>
internal static class MemoryBreakdown
{
    private const double Megabyte = 1024.0 * 1024;
    private const int Largest = 8;

    /// <summary>The resident memory now, cheap enough to ask every few frames.</summary>
    public static long ResidentBytes() => Status("VmRSS:");

    /// <summary>The highest resident memory the process has reached, cheap enough to ask every frame.</summary>
    public static long PeakBytes() => Status("VmHWM:");

    // Asked every frame, so it reads into one buffer and makes no objects: reading the file's lines as texts made a
    // gigabyte of them over fifty levels, two fifths of all that the process made, and the game's objects met the
    // collector's young collections that much more often, which moved more of them into the old generation.
    private static readonly byte[] StatusText = new byte[16 * 1024];
    private static readonly Lock StatusLock = new();

    private static long Status(string field)
    {
        lock (StatusLock)
        {
            using var file = File.OpenHandle("/proc/self/status");
            var text = StatusText.AsSpan(0, RandomAccess.Read(file, StatusText, 0));
            Span<byte> name = stackalloc byte[field.Length + 1];
            name[0] = (byte)'\n';
            System.Text.Encoding.ASCII.GetBytes(field, name[1..]);
            var at = text.IndexOf(name);
            if (at < 0)
                return 0;

            var kilobytes = 0L;
            foreach (var character in text[(at + name.Length)..].TrimStart(" \t"u8))
            {
                if (character is < (byte)'0' or > (byte)'9')
                    break;
                kilobytes = kilobytes * 10 + (character - '0');
            }

            return kilobytes * 1024;
        }
    }

    /// <param name="graphics">The context that the window draws with, if it draws with one.</param>
    public static string Describe(GRContext? graphics)
    {
        var byMapping = new Dictionary<string, long>();
        var anonymous = new List<(long Size, long Resident)>();
        var byAccess = new Dictionary<string, (long Resident, int Count)>();
        var (name, size, access) = ("", 0L, "");
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
                (name, access) = (MappingName(line), line.Split(' ', 3)[1]);
            else if (line.StartsWith("Size:", StringComparison.Ordinal))
                size = Kilobytes(line) * 1024;
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                byMapping[name] = byMapping.GetValueOrDefault(name) + Kilobytes(line) * 1024;
                if (name == "anonymous")
                    anonymous.Add((size, Kilobytes(line) * 1024));
                if (name.StartsWith("memfd:doublemapper", StringComparison.Ordinal))
                {
                    var (resident, count) = byAccess.GetValueOrDefault(access);
                    byAccess[access] = (resident + Kilobytes(line) * 1024, count + 1);
                }
            }
        }

        var gc = GC.GetGCMemoryInfo();
        var lines = byMapping.OrderByDescending(pair => pair.Value).Take(Largest)
            .Select(pair => $"  {pair.Value / Megabyte,6:0} MB  {pair.Key}")
            .Prepend($"  {byMapping.Values.Sum() / Megabyte,6:0} MB  in all")
            .Append(LargeAnonymousLine(anonymous))
            .Append($"  the runtime's double mapping, by access (written: its type data and stubs' data; run: code): {string.Join(", ", byAccess.OrderByDescending(static pair => pair.Value.Resident).Select(static pair => $"{pair.Key} {pair.Value.Resident / Megabyte:0.0} MB in {pair.Value.Count}"))}")
            .Append($"  managed heap: {gc.TotalCommittedBytes / Megabyte:0} MB committed, {gc.HeapSizeBytes / Megabyte:0} MB in use; after the last collection ({gc.Generation} of {GC.CollectionCount(0)}), by generation (young, middle, old, large, pinned), with what lay free in each: {Generations(gc)}")
            .Append(NativeHeapLine())
            .Append(ArtLine(graphics))
            .Append(AtlasLine())
            .Append($"  the art's pictures in the driver: {string.Join(", ", ArtMemory.DriverKinds.OrderByDescending(static kind => kind.Count).Select(static kind => $"{kind.Count} of {kind.Kind}"))}")
            .Append($"  the packed pictures unpacked in main memory: {string.Join(", ", ArtMemory.UnpackedKinds.OrderByDescending(static kind => kind.Count).Select(static kind => $"{kind.Count} of {kind.Kind}"))}")
            .Append($"  sound: {AudioClip.Rendered.Bytes / Megabyte:0.0} MB rendered in {AudioClip.Rendered.Clips} clips")
            .Append($"  compiled at run time: {System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods, {System.Runtime.JitInfo.GetCompiledILBytes() / Megabyte:0.0} MB of IL");
        return string.Join(Environment.NewLine, lines);
    }

    private static string Generations(GCMemoryInfo gc) => string.Join(", ",
        gc.GenerationInfo.ToArray().Select(static generation => $"{generation.SizeAfterBytes / Megabyte:0.0} ({generation.FragmentationAfterBytes / Megabyte:0.0} free)"));

    // The C library gives each large block a mapping of its own, a little larger than the block, so mappings of one size
    // are mostly blocks of one kind: a 2048-pixel atlas page in the driver is one of 16 MB. The managed heap and the
    // runtime's reservations are far larger than they are resident, and are left out.
    private static string LargeAnonymousLine(List<(long Size, long Resident)> mappings)
    {
        var blocks = mappings.Where(static mapping => mapping.Size >= 1L << 20 && mapping.Resident >= mapping.Size / 2)
            .GroupBy(static mapping => (mapping.Size + (1L << 19)) >> 20)
            .OrderByDescending(static group => group.Sum(static mapping => mapping.Resident))
            .Take(Largest)
            .Select(static group => $"{group.Count()} of {group.Key} MB");
        return $"  anonymous mappings of a megabyte or more, mostly resident, by size: {string.Join(", ", blocks)}";
    }

    private static string NativeHeapLine()
    {
        if (NativeHeap.Measure() is not { } info)
            return "  C heap: unknown";

        return $"  C heap: {(double)(info.Arena + info.Mapped) / Megabyte:0} MB held ({info.Mapped / Megabyte:0} MB in large blocks), "
            + $"{(double)(info.InUse + info.Mapped) / Megabyte:0} MB in use, {info.Free / Megabyte:0} MB free inside; {Arenas()}";
    }

    // The C library's own report of its heaps, one for the process's first thread and one for each that the others were
    // given, read for their sizes and what lies free in them.
    private static unsafe string Arenas()
    {
        nint buffer = 0;
        nuint length = 0;
        var stream = OpenMemoryStream(&buffer, &length);
        if (stream == 0)
            return "its heaps unknown";

        // The stream's buffer is complete only once it is closed.
        var written = HeapReport(0, stream) == 0 & Close(stream) == 0;
        var report = written ? Marshal.PtrToStringUTF8(buffer, (int)length) : "";
        Free(buffer);
        var heaps = Regex.Matches(report, """<heap nr="\d+">.*?<total type="rest" count="\d+" size="(\d+)"/>.*?<system type="current" size="(\d+)"/>""", RegexOptions.Singleline)
            .Select(static heap => (Free: long.Parse(heap.Groups[1].Value, CultureInfo.InvariantCulture), Size: long.Parse(heap.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
        return $"{heaps.Count} heaps of {string.Join(", ", heaps.Select(static heap => $"{heap.Size / Megabyte:0.0} ({heap.Free / Megabyte:0.0} free)"))} MB";
    }

    [DllImport("libc.so.6", EntryPoint = "open_memstream")]
    private static extern unsafe nint OpenMemoryStream(nint* buffer, nuint* length);

    [DllImport("libc.so.6", EntryPoint = "malloc_info")]
    private static extern int HeapReport(int options, nint stream);

    [DllImport("libc.so.6", EntryPoint = "fclose")]
    private static extern int Close(nint stream);

    [DllImport("libc.so.6", EntryPoint = "free")]
    private static extern void Free(nint pointer);

    // The atlas's pages and large pictures, with how long ago a picture last drew from each: a page that none has
    // drawn from for long holds art of screens that have closed.
    private static string AtlasLine()
    {
        var sheets = ArtMemory.AtlasSheets.ToList();
        var large = sheets.Where(static sheet => sheet.Bytes >= 1L << 20).OrderByDescending(static sheet => sheet.Bytes)
            .Select(static sheet => $"{sheet.Bytes / Megabyte:0.0} MB {(sheet.IsFilling ? "being filled" : $"{sheet.PicturesAgo} pictures ago")}");
        var small = sheets.Where(static sheet => sheet.Bytes < 1L << 20).ToList();
        return $"  the atlas's sheets of a megabyte or more, and when each was last drawn from: {string.Join(", ", large)}; "
            + $"{small.Count} smaller of {small.Sum(static sheet => sheet.Bytes) / Megabyte:0.0} MB";
    }

    private static string ArtLine(GRContext? graphics)
    {
        var driver = "";
        if (graphics is not null)
        {
            graphics.GetResourceCacheUsage(out var count, out var bytes);
            driver = $"; the driver's cache {bytes / Megabyte:0} MB in {count} of {graphics.GetResourceCacheLimit() / Megabyte:0} MB, {ShaderPrograms()} shader programs"
                + $"; what the driver holds for drawing: {DriverResources.Describe(graphics)}";
        }

        var (packed, unpacked, bands) = ArtMemory.MainMemoryParts;
        return $"  art: {ArtMemory.MainMemoryBytes / Megabyte:0} MB in main memory ({packed / Megabyte:0.0} packed, {unpacked / Megabyte:0.0} unpacked, {bands / Megabyte:0.0} painted for the driver's page; "
            + $"{ArtMemory.AtlasBytes / Megabyte:0} MB atlas, at most {ArtMemory.AtlasHighestBytes / Megabyte:0}), "
            + $"{ArtMemory.DriverOnlyBytes / Megabyte:0} MB in the driver alone, {ArtMemory.ChangingInDriverBytes / Megabyte:0} MB changing there{driver}; "
            + $"Skia's caches {SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte:0} MB, fonts {SKGraphics.GetFontCacheUsed() / Megabyte:0} MB";
    }

    // OpenGL numbers its programs from one upwards and reuses the numbers freed, so the programs alive lie below the
    // first long run of numbers that name none. The window's context is current on this thread.
    private static unsafe int ShaderPrograms()
    {
        var isProgram = (delegate* unmanaged<uint, byte>)SDL.SDL3.SDL_GL_GetProcAddress("glIsProgram");
        if (isProgram is null)
            return 0;

        var (count, missed) = (0, 0);
        for (var id = 1u; missed < 256; id++)
        {
            if (isProgram(id) != 0)
                (count, missed) = (count + 1, 0);
            else
                missed++;
        }

        return count;
    }

    // Mappings of one file count together, and all anonymous ones (the C heap's large blocks, the managed heap) as one.
    private static string MappingName(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length == 6)
            return Path.GetFileName(fields[5].Trim()) is { Length: > 0 } file ? file : fields[5].Trim();
        return "anonymous";
    }

    private static bool IsMappingLine(string line) =>
        line.Length > 0 && Uri.IsHexDigit(line[0]) && line.IndexOf('-') is > 0 and var dash && dash < line.IndexOf(' ');

    private static long Kilobytes(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Skia's own account of what it keeps in the graphics driver, the game's own textures with it, summed by kind:
    /// textures, render targets and the buffers that carry a frame's vertices.
    /// </summary>
    private sealed class DriverResources() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        private readonly Dictionary<string, long> _sizes = [];
        private readonly Dictionary<string, long> _purgeable = [];
        private readonly Dictionary<string, string> _kinds = [];

        public static string Describe(GRContext graphics)
        {
            using var dump = new DriverResources();
            graphics.DumpMemoryStatistics(dump);
            var byKind = new Dictionary<string, (long Bytes, int Count)>();
            foreach (var (name, bytes) in dump._sizes)
            {
                var kind = dump._kinds.GetValueOrDefault(name, "other");
                var (sum, count) = byKind.GetValueOrDefault(kind);
                byKind[kind] = (sum + bytes, count + 1);
            }

            var unused = dump._purgeable.Where(static pair => pair.Value > 0)
                .GroupBy(pair => dump._kinds.GetValueOrDefault(pair.Key, "other"))
                .OrderByDescending(static kind => kind.Sum(static pair => pair.Value))
                .Select(static kind => $"{kind.Key} {kind.Sum(static pair => pair.Value) / Megabyte:0.0} MB in {kind.Count()} ({string.Join(", ", kind.Select(static pair => $"{pair.Value / 1024:0} KB").Take(6))})");
            return string.Join(", ", byKind.OrderByDescending(pair => pair.Value.Bytes)
                .Select(pair => $"{pair.Key} {pair.Value.Bytes / Megabyte:0.0} MB in {pair.Value.Count}"))
                + $"; of all that, {dump._purgeable.Values.Sum() / Megabyte:0.0} MB unused, kept for reuse: {string.Join(", ", unused)}";
        }

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            if (valueName == "size")
                _sizes[dumpName] = (long)value;
            else if (valueName == "purgeable_size")
                _purgeable[dumpName] = _purgeable.GetValueOrDefault(dumpName) + (long)value;
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            if (valueName is "type" or "category")
                _kinds[dumpName] = _kinds.TryGetValue(dumpName, out var kind) ? $"{kind} {value}" : value;
        }
    }
}
