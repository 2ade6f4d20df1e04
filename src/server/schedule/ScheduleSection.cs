using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gemlace.Server;

/// <summary>
/// One folder of the schedule. The files are read at every use, so editing one needs no restart; changes made in code
/// lie over them and are never written.
/// </summary>
public sealed class ScheduleSection<T>(ServerOptions options, string folderName) where T : ScheduleEntry
{
    private static readonly JsonSerializerOptions FileFormat = new(ServerJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    // A null hides the file of that id.
    private readonly ConcurrentDictionary<string, T?> _changes = new();

    public T this[string id] =>
        All().Find(entry => entry.Id == id) ?? throw new KeyNotFoundException($"No {folderName}/{id} is scheduled.");

    /// <summary>Ordered by id.</summary>
    public List<T> All() =>
        [.. ReadFiles().Concat(_changes.Values).OfType<T>().OrderBy(entry => entry.Id, StringComparer.Ordinal)];

    public void Put(T entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(entry.Id);
        _changes[entry.Id] = entry;
    }

    public void Edit(string id, Func<T, T> change) => Put(change(this[id]));

    public void Remove(string id) => _changes[id] = null;

    public void Clear() => All().ForEach(entry => Remove(entry.Id));

    private IEnumerable<T?> ReadFiles()
    {
        var folder = Path.Combine(options.ContentFolder, folderName);
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories) : [];
        return files.Where(file => !_changes.ContainsKey(Path.GetFileNameWithoutExtension(file))).Select(Read);
    }

    // One bad file must not take every other campaign away with it.
    private T? Read(string file)
    {
        try
        {
            var entry = JsonSerializer.Deserialize<T>(File.ReadAllText(file), FileFormat) ?? throw new JsonException("It is null.");
            return entry with { Id = Path.GetFileNameWithoutExtension(file) };
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            options.OnError(new InvalidDataException($"Cannot read {file}: {exception.Message}", exception));
            return null;
        }
    }
}
