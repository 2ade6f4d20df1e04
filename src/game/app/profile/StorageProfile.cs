/*
 * Each typed setter turns its value into text and ends in the string setter, which asks for a save
 * only when the text changes. The typed getters parse that text back and answer the caller's
 * default when it is missing, null or unparsable. Both directions use the invariant culture, so a
 * number reads back alike under any device language.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Core.Profiles;

/// <summary>Saved values too small for a record of their own, kept as texts by key.</summary>
[JsonPolymorph]
internal sealed class StorageProfile : ProfileRecord
{
    [JsonProperty("Storage", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterDictionary<string>))]
    private Dictionary<string, string?> _storage = [];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public void Set(string key, string? value)
    {
        // A null for a key not yet present is still stored and counts as a change, though
        // GetString answers its default for it.
        if (_storage.TryGetValue(Checked(key), out var stored) && stored == value)
            return;

        _storage[key] = value;
        SetDirty();
    }

    public void Set(string key, int value) => Set(key, value.ToString(Invariant));

    public void Set(string key, long value) => Set(key, value.ToString(Invariant));

    public void Set(string key, float value) => Set(key, value.ToString(Invariant));

    public void Set(string key, bool value) => Set(key, value ? 1 : 0);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) => _storage.GetValueOrDefault(Checked(key)) ?? defaultValue;

    /// <summary>
    /// Text outside the range of int fails to parse: "3000000000" gives the default here but reads
    /// fully through GetLong.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), Invariant, out var value) ? value : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(GetString(key), Invariant, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), Invariant, out var value) ? value : defaultValue;

    /// <summary>
    /// Minus one stands for "no readable value", so a stored -1 gives the default too; 1 is true,
    /// and other numbers, such as 0 or 2, are false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, -1) switch
    {
        -1 => defaultValue,
        var value => value == 1,
    };

    public void DeleteKey(string key)
    {
        if (_storage.Remove(key))
            SetDirty();
    }

    private static string Checked(string key) =>
        string.IsNullOrEmpty(key) ? throw new ArgumentException("Key is null!", nameof(key)) : key;
}
