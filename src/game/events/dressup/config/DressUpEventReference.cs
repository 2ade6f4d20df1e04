using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>An event's configuration, saved as the id of its asset.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<DressUpEventReference, DressUpEventConfig>))]
internal sealed class DressUpEventReference(string guid) : AssetReference<DressUpEventConfig>(guid);
