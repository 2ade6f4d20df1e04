using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Core.UI;

/// <summary>The part of a feature's configuration that names its module for each root.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class InjectionSettings
{
    [JsonProperty("Injections"), JsonConverter(typeof(JsonConverterPolymorphicList<IInjectionData>))]
    internal List<IInjectionData> _injections = [];

    /// <summary>The first entry for the context that names a view.</summary>
    public bool TryGet(string? context, [NotNullWhen(true)] out IInjectionData? view)
    {
        view = string.IsNullOrEmpty(context) ? null : _injections.Find(data => data.Context == context && data.View.IsReferenceValid());
        return view is not null;
    }
}
