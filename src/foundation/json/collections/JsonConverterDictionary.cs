using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Core;

/// <summary>For a dictionary with text keys.</summary>
public sealed class JsonConverterDictionary<T> : JsonConverterMap<string, T>
{
    protected override bool TryReadKey(string name, out string key)
    {
        key = name;
        return true;
    }
}

/// <summary>For a dictionary whose keys are written as their text and built again by a constructor that takes it.</summary>
public sealed class JsonConverterDictionary<TKey, TValue> : JsonConverterMap<TKey, TValue> where TKey : notnull
{
    private static readonly ConstructorInfo? FromText =
        typeof(TKey).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]);

    protected override bool TryReadKey(string name, [MaybeNullWhen(false)] out TKey key)
    {
        key = FromText is null ? default : (TKey)FromText.Invoke([name]);
        return FromText is not null;
    }
}
