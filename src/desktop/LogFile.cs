using System.Collections.Concurrent;
using System.Globalization;

namespace Gemlace.Desktop;

/// <summary>
/// Writes the run's log to a file, and its errors to the terminal as well. A start logs a thousand lines and more, and
/// each written and flushed where it was logged cost the frame's thread a system call, a reading of the local clock and
/// a format. The lines are queued as they come, with the time they were logged, and a thread of their own formats and
/// writes them in batches, at most a twentieth of a second after the first of each, flushing after each batch. An error is on the terminal at once and in the file before its
/// writer goes on, and what is still queued is written before the process ends, also when it ends with an exception
/// nobody caught.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static readonly TimeSpan WriteEvery = TimeSpan.FromMilliseconds(50);

    private readonly TextWriter _file;
    private readonly ConcurrentQueue<Line> _queue = new();
    private readonly AutoResetEvent _wake = new(false);
    private readonly Thread _writer;

    // Guards the counts of lines queued and written, so that an error's writer can wait for its own line.
    private readonly object _progress = new();
    private long _queued;
    private long _written;
    private bool _ending;

    // Whether the writing thread waits for a line to come, and whether one that came cannot wait for the next write.
    private bool _idle;
    private bool _urgent;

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
            (_ending, _urgent) = (true, true);
        _wake.Set();
        _writer.Join();
        _wake.Dispose();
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
        var urgent = entry.Level >= LogLevel.Error;
        if (urgent)
            Console.Error.WriteLine(entry);

        long number;
        bool wake;
        lock (_progress)
        {
            // Logged while the window closes, after the file has been written for the last time.
            if (_ending)
                return;

            _queue.Enqueue(new Line(DateTime.UtcNow, entry));
            number = ++_queued;
            wake = _idle || urgent;
            (_idle, _urgent) = (false, _urgent || urgent);
        }

        if (wake)
            _wake.Set();
        if (urgent)
            WaitUntilWritten(number);
    }

    private void WriteQueued()
    {
        while (true)
        {
            bool idle;
            lock (_progress)
                _idle = idle = !_ending && _queue.IsEmpty;

            // The first line after a quiet spell wakes the thread, which then gives the lines that follow it a moment to
            // come, unless an error or the end of the run cannot wait.
            if (idle)
            {
                _wake.WaitOne();
                bool waits;
                lock (_progress)
                    waits = !_urgent && !_ending;
                if (waits)
                    _wake.WaitOne(WriteEvery);
            }

            bool ending;
            lock (_progress)
                (ending, _urgent) = (_ending, false);

            WriteWhatIsQueued();
            if (ending)
                return;
        }
    }

    private void WriteWhatIsQueued()
    {
        var count = 0;
        try
        {
            while (_queue.TryDequeue(out var line))
            {
                count++;
                _file.Write(line.Logged.ToLocalTime().ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                _file.WriteLine(line.Entry.ToString());
            }

            if (count > 0)
                _file.Flush();
        }
        catch (IOException)
        {
            // A full disk is no reason to stop playing: what could not be written is dropped.
            _queue.Clear();
        }

        lock (_progress)
        {
            _written = _queued - _queue.Count;
            Monitor.PulseAll(_progress);
        }
    }

    // A game that fails hard still leaves in its log what it logged until then.
    private void WriteAllOnCrash(object sender, UnhandledExceptionEventArgs args) => WriteAll();

    /// <summary>
    /// Writes every line logged until now before it returns, for an end that may come without the file being closed,
    /// as when the display is lost and its library ends the process.
    /// </summary>
    public void WriteAll()
    {
        if (Thread.CurrentThread == _writer)
            return;

        long last;
        lock (_progress)
            (last, _urgent) = (_queued, true);
        _wake.Set();
        WaitUntilWritten(last);
    }

    private void WaitUntilWritten(long number)
    {
        lock (_progress)
        {
            while (_written < number && _writer.IsAlive)
                Monitor.Wait(_progress, WriteEvery);
        }
    }

    // A class, so that the queue runs the code that the framework has compiled ahead for every queue of classes.
    private sealed record Line(DateTime Logged, LogEntry Entry);
}
