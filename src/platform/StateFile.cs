using Newtonsoft.Json;

namespace Gemlace.Platform;

/// <summary>What a stand-in remembers across restarts. It lies outside the data folder, so a reset of the game spares it.</summary>
public sealed class StateFile<T> where T : class, new()
{
    private readonly string _path;

    // What the file holds, as far as this run knows: a save that would write it again is skipped. Several stand-ins
    // save when they are made, and each write waits for the disk on the frame's thread in the middle of the start.
    private string? _stored;

    // Writes are numbered as they are asked for, and one that finds a later one written already writes nothing, so that
    // the file ends with the latest state even when a worker's write comes last.
    private readonly Lock _writing = new();
    private long _asked;
    private long _written;

    public StateFile(string name)
    {
        _path = Path.Combine(Application.StoragePath("platform"), name + ".json");
        Value = Read() ?? new T();
    }

    public T Value { get; }

    /// <summary>Changes the state and saves it at once.</summary>
    public void Change(Action<T> change)
    {
        change(Value);
        Save();
    }

    public void Save()
    {
        var text = JsonConvert.SerializeObject(Value, Formatting.Indented);
        if (text == _stored && File.Exists(_path))
            return;

        if (WriteInTurn(++_asked, text) is { } fault)
            Log.Warning(fault);
        else
            _stored = text;
    }

    /// <summary>
    /// Saves the state as it is now, writing it on a worker: for a stand-in that is being made during the start, whose
    /// frame would otherwise wait for the disk. The run waits for the write before it ends, and a later save after it.
    /// </summary>
    public void SaveBehind()
    {
        var text = JsonConvert.SerializeObject(Value, Formatting.Indented);
        if (text == _stored && File.Exists(_path))
            return;

        _stored = text;
        var turn = ++_asked;
        TellFault(text, Background.Run(() => WriteInTurn(turn, text))).Forget();
    }

    // Told on the loop, as the log's listeners live there.
    private async Task TellFault(string text, Task<string?> written)
    {
        if (await written is not { } fault)
            return;

        if (_stored == text)
            _stored = null;
        Log.Warning(fault);
    }

    // The warning to log, or null once the file holds the text or a later one. One write at a time, as they share the
    // file written first.
    private string? WriteInTurn(long turn, string text)
    {
        lock (_writing)
        {
            if (turn < _written)
                return null;

            _written = turn;
            try
            {
                WholeFile.Write(_path, text);
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return $"[Platform] {Path.GetFileName(_path)} could not be written: {exception.Message}";
            }
        }
    }

    private T? Read()
    {
        try
        {
            // Stored lists replace the ones a new state starts with, instead of being appended to them.
            var settings = new JsonSerializerSettings { ObjectCreationHandling = ObjectCreationHandling.Replace };
            if (!File.Exists(_path))
                return null;

            var text = File.ReadAllText(_path);
            var value = JsonConvert.DeserializeObject<T>(text, settings);
            _stored = value is null ? null : text;
            return value;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Platform] Starting afresh, {Path.GetFileName(_path)} could not be read: {exception.Message}");
            return null;
        }
    }
}
