/*
 * Reads its fields from JSON under fixed names, and a name absent from the JSON leaves that
 * field's default: empty, 0 or null.
 */
using Newtonsoft.Json;

namespace Core.UI;

[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class InjectionData : IInjectionData
{
    [JsonProperty("Context")] internal string _context = "";
    [JsonProperty("Priority")] internal int _priority;
    [JsonProperty("View")] internal PrefabReference? _view;

    public string Context => _context;

    public int Priority => _priority;

    public PrefabReference? View => _view;
}
