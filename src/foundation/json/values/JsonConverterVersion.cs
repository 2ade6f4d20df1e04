/*
 * Reads the dotted ToString form; "1.2" parses, a lone "1" fails.
 */
namespace Core;

public sealed class JsonConverterVersion : JsonConverter<Version>
{
    protected override Version Deserialize(string json) => Version.Parse(json);
}
