using Newtonsoft.Json;

namespace Gemlace.Platform;

/// <summary>What a stand-in remembers across restarts. It lies outside the data folder, so a reset of the game spares it.</summary>
public sealed class StateFile<T> where T : class, new()
{
    private readonly string _path;

    // What the file holds, as far as this run knows: a save that would write it again is skipped. Several stand-ins
    // save when they are made, and each write waits for the disk on the frame's thread in the middle of the start.
    private string? _stored;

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

        try
        {
            WholeFile.Write(_path, text);
            _stored = text;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Platform] {Path.GetFileName(_path)} could not be written: {exception.Message}");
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
