using System.Collections.Concurrent;

namespace Gemlace.Engine;

/// <summary>Keeps what the current run logs from now on.</summary>
public sealed class LogRecorder
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public LogRecorder() => Log.Written += _entries.Enqueue;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Errors => _entries.Where(entry => entry.Level >= LogLevel.Error);

    public bool Contains(string text) => _entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));
}
