using System.Globalization;

namespace Core;

/// <summary>For keyed objects under integer keys. A property that is no integer is skipped.</summary>
public sealed class JsonConverterPolymorphicIntDictionary<T> : JsonConverterPolymorphicMap<int, T>
{
    protected override bool TryReadKey(string name, out int key) => int.TryParse(name, CultureInfo.InvariantCulture, out key);
}
