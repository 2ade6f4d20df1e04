using System.Collections.Concurrent;
using System.Globalization;

namespace Gemlace.Desktop;

/// <summary>
/// Writes the run's log to a file, and its errors to the terminal as well. A start logs a thousand lines and more, and
/// each written and flushed where it was logged cost the frame's thread a system call, a clock reading and a format: the
/// lines are taken as they come, with the time they were logged, and a thread of their own formats and writes them,
/// flushing whenever it has caught up. An error is on the terminal at once and in the file before its writer goes on,
/// and what is still queued is written before the process ends, also when it ends with an exception nobody caught.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _file;
    private readonly BlockingCollection<Line> _queue = [];
    private readonly Thread _writer;
    // Counts the lines queued and written, so that an error's writer can wait for its own line.
    private readonly object _progress = new();
    private long _queued;
    private long _written;

    public LogFile(string folder)
    {
        _file = Open(Path.Combine(folder, "game.log"));
        _writer = new Thread(WriteQueued) { IsBackground = true, Name = "Log file" };
        _writer.Start();
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteAllOnCrash;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteAllOnCrash;
        lock (_progress)
            _queue.CompleteAdding();
        _writer.Join();
        _queue.Dispose();
        if (_file != Console.Out)
            _file.Dispose();
    }

    private static TextWriter Open(string path)
    {
        try
        {
            return new StreamWriter(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Console.Out;
        }
    }

    private void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry);

        long number;
        lock (_progress)
        {
            // Logged while the window closes, after the file has been written for the last time.
            if (_queue.IsAddingCompleted)
                return;

            _queue.Add(new Line(DateTime.UtcNow, entry));
            number = ++_queued;
        }

        if (entry.Level >= LogLevel.Error)
            WaitUntilWritten(number);
    }

    private void WriteQueued()
    {
        foreach (var line in _queue.GetConsumingEnumerable())
        {
            try
            {
                _file.Write(line.Logged.ToLocalTime().ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                _file.WriteLine(line.Entry.ToString());
                if (_queue.Count == 0)
                    _file.Flush();
            }
            catch (IOException)
            {
                // A full disk is no reason to stop playing.
            }

            lock (_progress)
            {
                _written++;
                Monitor.PulseAll(_progress);
            }
        }
    }

    // A game that fails hard still leaves in its log what it logged until then.
    private void WriteAllOnCrash(object sender, UnhandledExceptionEventArgs args)
    {
        if (Thread.CurrentThread == _writer)
            return;

        long last;
        lock (_progress)
            last = _queued;
        WaitUntilWritten(last);
    }

    private void WaitUntilWritten(long number)
    {
        lock (_progress)
        {
            while (_written < number && _writer.IsAlive)
                Monitor.Wait(_progress, TimeSpan.FromMilliseconds(100));
        }
    }

    private readonly record struct Line(DateTime Logged, LogEntry Entry);
}
