namespace Gemlace.Bake;

/// <summary>The "key: value" lines that open a picture source or make up a page file.</summary>
internal sealed class Header
{
    private readonly Dictionary<string, string> _values = [];

    public Header(string text, params string[] knownKeys)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var key, { Length: > 0 } value])
                throw Error(line, "a header line reads \"key: value\"");
            if (!knownKeys.Contains(key))
                throw Error(key, $"the known keys are {string.Join(", ", knownKeys)}");
            if (!_values.TryAdd(key, value))
                throw Error(key, "a key may be given only once");
        }
    }

    public static SourceException Error(string key, string rule) => new($"header \"{key}\"", rule);

    public string? Optional(string key) => _values.GetValueOrDefault(key);

    public string Required(string key) => Optional(key) ?? throw Error(key, "this key is required");

    /// <summary>The comma-separated items of a value; none when the key is absent.</summary>
    public string[] List(string key) => Optional(key)?.Split(',', StringSplitOptions.TrimEntries) ?? [];
}
