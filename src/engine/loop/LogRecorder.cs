/*
 * Subscribes to the run's log on construction and queues each entry on the thread that writes it,
 * dropping the oldest beyond the capacity.
 */
using System.Collections.Concurrent;

namespace Gemlace.Engine;

/// <summary>Keeps what the current run logs from now on: all of it, or only the latest entries.</summary>
public sealed class LogRecorder
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly int _capacity;

    public LogRecorder(int capacity = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _capacity = capacity;
        Log.Written += Keep;
    }

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    /// <summary>
    /// Relies on Exception coming after Error in LogLevel, so logged exceptions count too.
    /// </summary>
    public IEnumerable<LogEntry> Errors => _entries.Where(entry => entry.Level >= LogLevel.Error);

    /// <summary>
    /// Case-sensitive, and looks only at the message, not at an exception's type or stack trace.
    /// </summary>
    public bool Contains(string text) => _entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    private void Keep(LogEntry entry)
    {
        _entries.Enqueue(entry);
        while (_entries.Count > _capacity)
            _entries.TryDequeue(out _);
    }
}
