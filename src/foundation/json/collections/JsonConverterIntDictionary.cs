/*
 * Reads integer keys culture-independently; a name that is no integer throws and ends the read.
 */
using System.Globalization;

namespace Core;

public sealed class JsonConverterIntDictionary<T> : JsonConverterMap<int, T>
{
    protected override bool TryReadKey(string name, out int key)
    {
        key = int.Parse(name, CultureInfo.InvariantCulture);
        return true;
    }
}
