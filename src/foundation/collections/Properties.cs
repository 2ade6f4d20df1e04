using System.Globalization;

namespace Core;

/// <summary>The named values of an analytics event, in order, each stored as culture-independent text.</summary>
public sealed class Properties(bool ignoreNullValues) : OrderedDictionary<string, string>
{
    public Properties() : this(true)
    {
    }

    public bool IgnoreNullValues { get; set; } = ignoreNullValues;

    // Hiding the text-typed members is the point: every value goes in through ToText.
#pragma warning disable CA1061
    /// <summary>Takes any value and gives back its text. Null is stored as the empty text.</summary>
    public new object? this[string key]
    {
        get => base[key];
        set => base[key] = ToText(value);
    }

    // Without annotations, so that dictionaries of object and of object? both convert.
#nullable disable annotations
    public static implicit operator Properties(OrderedDictionary<string, object> source)
#nullable restore annotations
    {
        var properties = new Properties();
        foreach (var (key, value) in source)
            properties.Add(key, value);
        return properties;
    }

    public void Add(string? key, object? value)
    {
        if (key is not null && (value is not null || !IgnoreNullValues))
            base.Add(key, ToText(value));
    }
#pragma warning restore CA1061

    public void Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    public new Properties Merge(string key, string? value, bool ignoreNulls) => (Properties)base.Merge(key, value, ignoreNulls);

    public Properties Merge(string key, object? value, bool ignoreNulls)
    {
        if (value is not null || !ignoreNulls)
            this[key] = value;
        return this;
    }

    public Properties Merge(string key, object? value) => Merge(key, value, IgnoreNullValues);

    public new Properties Merge(IDictionary<string, string>? dictionary, bool ignoreNulls) =>
        (Properties)base.Merge(dictionary, ignoreNulls);

    public Properties Merge(IDictionary<string, string>? dictionary) => Merge(dictionary, IgnoreNullValues);

    public new Properties Cleanup() => (Properties)base.Cleanup();

    public Properties Clone()
    {
        var clone = new Properties(IgnoreNullValues);
        foreach (var (key, value) in this)
            clone.Add(key, value);
        return clone;
    }

    // Fixed precision rather than the shortest round-trip form, so that sums like 0.1 + 0.2 report as 0.3.
    private static string ToText(object? value) => value switch
    {
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
