using Newtonsoft.Json;

namespace Core;

/// <summary>A reference to a view template.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<PrefabReference, Template>))]
public sealed class PrefabReference(string guid) : AssetReference<Template>(guid);
