namespace Gemlace.Desktop;

/// <summary>Writes the run's log to a file, and its errors to the terminal as well.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _file;

    public LogFile(string folder)
    {
        _file = TextWriter.Synchronized(Open(Path.Combine(folder, "game.log")));
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private static TextWriter Open(string path)
    {
        try
        {
            return new StreamWriter(path) { AutoFlush = true };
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

        try
        {
            _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        }
        catch (IOException)
        {
            // A full disk is no reason to stop playing.
        }
    }
}
