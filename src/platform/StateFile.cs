using Newtonsoft.Json;

namespace Gemlace.Platform;

/// <summary>What a stand-in remembers across restarts. It lies outside the data folder, so a reset of the game spares it.</summary>
public sealed class StateFile<T> where T : class, new()
{
    private readonly string _path;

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
        try
        {
            WholeFile.Write(_path, JsonConvert.SerializeObject(Value, Formatting.Indented));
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
            return File.Exists(_path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(_path), settings) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Platform] Starting afresh, {Path.GetFileName(_path)} could not be read: {exception.Message}");
            return null;
        }
    }
}
