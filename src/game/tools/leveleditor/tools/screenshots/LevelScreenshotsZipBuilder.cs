using System.Text;

namespace Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

/// <summary>
/// Packs files into one ZIP archive in memory, each stored as it is under a UTF-8 name: the plain single-disk form
/// that every unzip tool reads.
/// </summary>
internal sealed class LevelScreenshotsZipBuilder : IDisposable
{
    private const uint LocalHeaderSignature = 0x04034B50;
    private const uint CentralHeaderSignature = 0x02014B50;
    private const uint EndSignature = 0x06054B50;
    private const ushort Version = 20;
    private const ushort Utf8Names = 0x0800;
    private const ushort Stored = 0;
    private const int LocalHeaderSize = 30;
    private const int CentralHeaderSize = 46;
    private const int EndRecordSize = 22;

    private static readonly uint[] CrcTable = BuildCrcTable();

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;
    private readonly List<Entry> _entries = [];
    private bool _finished;
    private long _directorySize;

    public LevelScreenshotsZipBuilder() => _writer = new BinaryWriter(_stream, Encoding.UTF8, leaveOpen: true);

    public void AddFile(string name, byte[]? data)
    {
        if (_finished)
            throw new InvalidOperationException("Zip archive is already finished.");

        data ??= [];
        var normalized = NormalizePath(name);
        var nameBytes = Encoding.UTF8.GetBytes(normalized);
        if (nameBytes.Length > ushort.MaxValue)
            throw new ArgumentException("Zip entry name is longer than 65535 bytes.", nameof(name));
        CheckFits(nameBytes.Length, data.Length);
        var now = TimeMachine.Now(timelapse: false);
        var entry = new Entry(normalized, nameBytes, ComputeCrc(data), (uint)data.Length, (uint)_stream.Position, ToDosTime(now), ToDosDate(now));

        _writer.Write(LocalHeaderSignature);
        WriteEntryFields(entry);
        _writer.Write(entry.NameBytes);
        _writer.Write(data);
        _entries.Add(entry);
        _directorySize += CentralHeaderSize + nameBytes.Length;
    }

    /// <summary>The whole archive; the first call closes it to further files.</summary>
    public byte[] ToArray()
    {
        if (!_finished)
            Finish();
        _writer.Flush();
        return _stream.ToArray();
    }

    public void Dispose()
    {
        _writer.Dispose();
        _stream.Dispose();
    }

    public static uint ComputeCrc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in data)
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    public static ushort ToDosTime(DateTime time) => (ushort)((time.Hour << 11) + (time.Minute << 5) + time.Second / 2);

    public static ushort ToDosDate(DateTime date) => (ushort)(((date.Year - 1980) << 9) + (date.Month << 5) + date.Day);

    // The format's fields have fixed widths and there is no wider form here: a file that would overflow one is refused
    // before anything is written, rather than leaving an archive that no tool can read.
    private void CheckFits(int nameLength, int dataLength)
    {
        if (_entries.Count >= ushort.MaxValue)
            throw new InvalidOperationException("Zip archive cannot hold more than 65535 files.");

        // This file's two headers and names, and the end record, must all lie below 4 GiB.
        var end = _stream.Position + LocalHeaderSize + nameLength + dataLength
            + _directorySize + CentralHeaderSize + nameLength + EndRecordSize;
        if (end > uint.MaxValue)
            throw new InvalidOperationException("Zip archive would reach 4 GiB.");
    }

    private static string NormalizePath(string name) => name.Replace('\\', '/').TrimStart('/');

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            var value = n;
            for (var bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? 0xEDB88320 ^ (value >> 1) : value >> 1;
            table[n] = value;
        }

        return table;
    }

    /// <summary>
    /// What the local header and the directory both say of a file, from the version it needs to its extra field's
    /// length, which is none: stored, so both sizes are the same.
    /// </summary>
    private void WriteEntryFields(Entry entry)
    {
        _writer.Write(Version);
        _writer.Write(Utf8Names);
        _writer.Write(Stored);
        _writer.Write(entry.Time);
        _writer.Write(entry.Date);
        _writer.Write(entry.Crc);
        _writer.Write(entry.Size);
        _writer.Write(entry.Size);
        _writer.Write((ushort)entry.NameBytes.Length);
        _writer.Write((ushort)0);
    }

    private void Finish()
    {
        var directoryOffset = (uint)_stream.Position;
        foreach (var entry in _entries)
        {
            _writer.Write(CentralHeaderSignature);
            _writer.Write(Version);
            WriteEntryFields(entry);
            _writer.Write((ushort)0);
            _writer.Write((ushort)0);
            _writer.Write((ushort)0);
            _writer.Write(0u);
            _writer.Write(entry.Offset);
            _writer.Write(entry.NameBytes);
        }

        var directorySize = (uint)_stream.Position - directoryOffset;
        _writer.Write(EndSignature);
        _writer.Write((ushort)0);
        _writer.Write((ushort)0);
        _writer.Write((ushort)_entries.Count);
        _writer.Write((ushort)_entries.Count);
        _writer.Write(directorySize);
        _writer.Write(directoryOffset);
        _writer.Write((ushort)0);
        _finished = true;
    }

    private sealed record Entry(string Name, byte[] NameBytes, uint Crc, uint Size, uint Offset, ushort Time, ushort Date);
}
