namespace Core;

/// <summary>For keyed objects under text keys.</summary>
public sealed class JsonConverterPolymorphicDictionary<T> : JsonConverterPolymorphicMap<string, T>
{
    protected override bool TryReadKey(string name, out string key)
    {
        key = name;
        return true;
    }
}

/// <summary>For keyed objects under keys that convert to and from text.</summary>
public sealed class JsonConverterPolymorphicDictionary<TKey, T> : JsonConverterPolymorphicMap<TKey, T>
    where TKey : struct, IStringConvertible<TKey>
{
    protected override bool TryReadKey(string name, out TKey key)
    {
        key = new TKey().FromString(name);
        return true;
    }
}
