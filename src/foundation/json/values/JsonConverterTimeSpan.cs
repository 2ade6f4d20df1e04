/*
 * Parses with the invariant culture the text that the inherited ToString writes.
 */
using System.Globalization;

namespace Core;

public sealed class JsonConverterTimeSpan : JsonConverter<TimeSpan>
{
    protected override TimeSpan Deserialize(string json) => TimeSpan.Parse(json, CultureInfo.InvariantCulture);
}
