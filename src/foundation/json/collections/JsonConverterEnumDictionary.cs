/*
 * Matches keys to enum names in any letter case, and also accepts numeric text; a name that fails
 * is logged and its entry skipped.
 */
namespace Core;

public sealed class JsonConverterEnumDictionary<TKey, TValue> : JsonConverterMap<TKey, TValue> where TKey : struct, Enum
{
    protected override bool TryReadKey(string name, out TKey key)
    {
        if (Enum.TryParse(name, ignoreCase: true, out key))
            return true;

        Log.Error($"[JsonConverterEnumDictionary] Unable to parse enum value {name} of type {typeof(TKey).Name}");
        return false;
    }
}
