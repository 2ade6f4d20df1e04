using System.Security;
using System.Text;
using Newtonsoft.Json;
using Microsoft.Win32.SafeHandles;
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

// The journal's files: a header line, then a line of JSON for each entry. A file failure silences it until the next Open.
internal sealed partial class StartupJournal(string directory) : IDisposable
{
    public const int LIMIT = 524288;
    public const int RETAINED_BYTES = 262144;
    private const int LongestLine = 131072;

    /// <summary>Writes no byte-order mark, and fails on invalid text.</summary>
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _current = Path.Combine(directory, "current.jsonl");
    private readonly string _previous = Path.Combine(directory, "previous.jsonl");
    private readonly string _temporary = Path.Combine(directory, "current.tmp");

    // Kept in memory, so that a rewrite need not read the file back.
    private readonly Queue<byte[]> _tail = new();
    private FileStream? _writer;
    private JObject _header = [];
    private long _tailBytes;
    private long _length;
    private bool _headerDirty;
    private bool _pendingFlush;
    private bool _truncated;
    private bool _disabled;

    // The file whose lines still wait for the disk, and whether a worker is on it; both under _syncLock.
    private readonly Lock _syncLock = new();
    private SafeFileHandle? _unsynced;
    private bool _syncing;

    /// <summary>Sets the last process's journal aside if its start did not complete, and deletes it otherwise.</summary>
    public StartupJournalReport? Rotate()
    {
        StartupJournalReport? report = null;
        Guard(() =>
        {
            Directory.CreateDirectory(directory);
            File.Delete(_previous);
            Array.ForEach(Directory.GetFiles(directory, "*.tmp"), File.Delete);
            if (!File.Exists(_current))
                return;

            if (new FileInfo(_current).Length <= LIMIT)
                report = StartupJournalReader.Read(File.ReadAllBytes(_current));
            if (report is null)
                File.Delete(_current);
            else
                File.Move(_current, _previous);
        });
        return _disabled ? null : report;
    }

    public void Open(JObject header)
    {
        Dispose();
        _header = header;
        _truncated = _headerDirty = _disabled = false;
        Guard(() =>
        {
            Directory.CreateDirectory(directory);
            File.Delete(_temporary);
            _writer = new FileStream(_current, FileMode.Create, FileAccess.Write, FileShare.Read);
            _writer.Write(Encode(header));
            _length = _writer.Length;
            FlushToDisk();
        });
    }

    /// <summary>A change reaches the file with the next <see cref="Flush"/>.</summary>
    public void SetHeaderField(string name, JToken value)
    {
        var data = _header["data"]!;
        if (JToken.DeepEquals(data[name], value))
            return;

        data[name] = value.DeepClone();
        _headerDirty = true;
    }

    public void Append(JObject entry, bool flush, Func<JObject> snapshotFactory)
    {
        if (_disabled || _writer is null)
            return;

        var line = Encode(entry);
        if (line.Length > LongestLine)
        {
            entry["data"] = new JObject { ["truncated"] = true };
            line = Encode(entry);
        }

        Guard(() =>
        {
            Remember(line);
            if (_length + line.Length > LIMIT)
            {
                _truncated = true;
                Rewrite(snapshotFactory());
            }
            else
            {
                _writer.Write(line);
                _length += line.Length;
                _pendingFlush = true;
            }

            if (flush)
                FlushToDisk();
        });
    }

    public void Flush(Func<JObject> snapshotFactory)
    {
        if (_writer is null || !(_pendingFlush || _headerDirty))
            return;

        Guard(() =>
        {
            if (_headerDirty)
                Rewrite(snapshotFactory());
            FlushToDisk();
        });
    }

    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        _pendingFlush = false;
        _tail.Clear();
        _tailBytes = 0;
        if (writer is not null)
            CleanUp(writer.Dispose);
    }

    public void DeleteCurrent()
    {
        Dispose();
        Delete(_current);
        Delete(_temporary);
    }

    public void DeletePrevious() => Delete(_previous);

    private static byte[] Encode(JObject entry) => Utf8.GetBytes(entry.ToString(Formatting.None) + "\n");

    private void Remember(byte[] line)
    {
        _tail.Enqueue(line);
        _tailBytes += line.Length;
    }

    /// <summary>
    /// Hands the lines to the system here, which is all that a killed process needs; the wait for the disk itself,
    /// which can take tens of milliseconds, runs on a worker, so that the frame does not wait for it.
    /// </summary>
    private void FlushToDisk()
    {
        if (_writer is { } writer)
        {
            writer.Flush(flushToDisk: false);
            SyncLater(writer.SafeFileHandle);
        }

        _pendingFlush = false;
    }

    // Requests that come while the worker is busy are folded into one more round.
    private void SyncLater(SafeFileHandle file)
    {
        lock (_syncLock)
        {
            _unsynced = file;
            if (_syncing)
                return;

            _syncing = true;
        }

        // Not a tracked job: entries come from any thread that logs, and this one hands nothing back to the loop.
#pragma warning disable RS0030
        ThreadPool.QueueUserWorkItem(static journal => journal.SyncPending(), this, preferLocal: false);
#pragma warning restore RS0030
    }

    private void SyncPending()
    {
        while (true)
        {
            SafeFileHandle file;
            lock (_syncLock)
            {
                if (_unsynced is null)
                {
                    _syncing = false;
                    return;
                }

                (file, _unsynced) = (_unsynced, null);
            }

            try
            {
                RandomAccess.FlushToDisk(file);
            }
            catch (ObjectDisposedException)
            {
                // Closed since: a rewrite replaced it, or the run ended. Its lines were with the system already.
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[StartupJournal] Could not flush the journal to disk: {exception.GetType().Name}");
            }
        }
    }

    /// <summary>Replaces the file by the header, the newest lines, and a snapshot that stands for the dropped ones.</summary>
    private void Rewrite(JObject snapshot)
    {
        Remember(Encode(snapshot));
        var headerBytes = EncodeHeader().Length;
        while (_tailBytes + headerBytes > RETAINED_BYTES && _tail.Count > 1)
        {
            _tailBytes -= _tail.Dequeue().Length;
            _truncated = true;
        }

        using (var file = new FileStream(_temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            foreach (var line in _tail.Prepend(EncodeHeader()))
                file.Write(line);
            file.Flush(flushToDisk: true);
        }

        _writer?.Dispose();
        File.Move(_temporary, _current, overwrite: true);
        _writer = new FileStream(_current, FileMode.Append, FileAccess.Write, FileShare.Read);
        _length = _writer.Length;
        _headerDirty = _pendingFlush = false;
    }

    private byte[] EncodeHeader()
    {
        _header["data"]!["truncated"] = _truncated;
        return Encode(_header);
    }

    // The folder itself is gone after the player's data was wiped, which is no failure.
    private void Delete(string path)
    {
        if (File.Exists(path))
            CleanUp(() => File.Delete(path));
    }

    private void Guard(Action action)
    {
        if (!_disabled)
            CleanUp(action);
    }

    /// <summary>Runs even when the journal is disabled.</summary>
    private void CleanUp(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException)
        {
            _disabled = true;
            Log.Warning($"[StartupJournal] File operation failed: {exception.GetType().Name}");
            Dispose();
        }
    }
}
